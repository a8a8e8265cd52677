namespace Plumora.EconomyRun;

/// <summary>The board at the end of one minute of play.</summary>
public readonly record struct Sample(int Minute, double Coins, int Highest_Breed, double Income_Per_Second, double Level);
