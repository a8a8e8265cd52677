using Plumora.Platform.KillWriter;
using Plumora.Platform.Logging;
using Plumora.Platform.Preferences;
using Plumora.Platform.Storage;

// Usage:
//   prefs  <db path> <key prefix>   sets <prefix><i> = i * 7 + 3 for i = 0, 1, ... and prints each key once the set has returned
//   atomic <file path>              rewrites the file with version n = 0, 1, ... and prints "v<n>" once each write has returned
//   play   <data folder> <seed>     plays the real game headless on the folder (see BoardPlay)
// Both run until killed (or a million steps). "ready" is printed first.
const int MaxSteps = 1_000_000;

if (args.Length < 2)
{
    Console.Error.WriteLine("usage: prefs <db> <prefix> | atomic <file> | play <folder> <seed>");
    return 2;
}

switch (args[0])
{
    case "prefs" when args.Length >= 3:
    {
        using var store = new SqlitePreferences(args[1], new MemoryLog(), TimeProvider.System);
        Console.WriteLine("ready");
        for (var i = 0; i < MaxSteps; i++)
        {
            var key = args[2] + i;
            store.SetInt(key, i * 7 + 3);
            Console.WriteLine(key);
        }

        return 0;
    }

    case "atomic":
    {
        var files = new LocalFileStore(Path.GetDirectoryName(Path.GetFullPath(args[1]))!);
        Console.WriteLine("ready");
        for (var n = 0; n < MaxSteps; n++)
        {
            files.WriteAllText(args[1], AtomicVersion.Text(n));
            Console.WriteLine("v" + n);
        }

        return 0;
    }

    case "play" when args.Length >= 3:
        return BoardPlay.Run(args[1], int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture));

    default:
        Console.Error.WriteLine("unknown mode " + args[0]);
        return 2;
}
