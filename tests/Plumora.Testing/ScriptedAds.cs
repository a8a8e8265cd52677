using Plumora.Platform.Ads;

namespace Plumora.Testing;

/// <summary>The three scripted networks on one scripted screen, as a game under test gets them.</summary>
public sealed class ScriptedAds
{
    public ScriptedAdScreen Screen { get; } = new();
    public ScriptedWren Wren { get; }
    public ScriptedHeron Heron { get; }
    public ScriptedKite Kite { get; }
    public AdClients Clients { get; }

    public ScriptedAds()
    {
        Wren = new ScriptedWren(Screen);
        Heron = new ScriptedHeron(Screen);
        Kite = new ScriptedKite(Screen);
        var slot = new AdScreenSlot { Screen = Screen };
        Clients = new AdClients(Wren, Heron, Kite, slot);
    }

    /// <summary>A game past the tutorial on these networks, a few frames in.</summary>
    public GameHarness Start(Action<GameHarness>? setup = null) => GameHarness.StartPastTutorial(setup, adClients: Clients);
}
