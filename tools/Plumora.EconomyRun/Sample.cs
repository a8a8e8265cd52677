namespace Plumora.EconomyRun;

/// <summary>The board at the end of one minute of play, and the seconds spent watching ads so far (the game's time stands still then).</summary>
public readonly record struct Sample(int Minute, double Coins, int Highest_Breed, double Income_Per_Second, double Level, double Watched_Seconds = 0);
