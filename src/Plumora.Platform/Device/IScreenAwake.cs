namespace Plumora.Platform.Device;

/// <summary>Keeps the display from dimming or sleeping while the game runs, as a phone's "never sleep" does.</summary>
public interface IScreenAwake
{
    /// <summary>Asks the system to keep the screen on from now until the game ends; asking again changes nothing.</summary>
    void Keep_Awake();

    /// <summary>True once the system has agreed to keep the screen on.</summary>
    bool Is_Kept_Awake { get; }
}

/// <summary>No screen to keep on: headless runs, tools and benchmarks.</summary>
public sealed class NoScreen : IScreenAwake
{
    public static readonly NoScreen Instance = new();
    public void Keep_Awake() { }
    public bool Is_Kept_Awake => false;
}
