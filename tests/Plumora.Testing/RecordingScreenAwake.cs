using Plumora.Platform.Device;

namespace Plumora.Testing;

/// <summary>A screen that counts how often the game asked to keep it on.</summary>
public sealed class RecordingScreenAwake : IScreenAwake
{
    public int Asked { get; private set; }
    public bool Is_Kept_Awake => Asked > 0;
    public void Keep_Awake() => Asked++;
}
