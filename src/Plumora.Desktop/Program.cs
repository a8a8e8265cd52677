Console.WriteLine("Plumora");
