using Plumora.Platform.Ads;

namespace Plumora.Testing;

/// <summary>A network whose rewarded video is ready exactly while a test says so; it never shows anything.</summary>
public sealed class ScriptedAdNetwork : IAdNetwork
{
    public string Name => "Scripted";
    public bool RewardedReady { get; set; }

    public event Action<AdEvent>? EventRaised { add { } remove { } }

    public void Load(AdKind kind) { }
    public bool IsReady(AdKind kind) => kind == AdKind.RewardedVideo && RewardedReady;
    public bool Show(AdKind kind) => false;
    public void HideBanner() { }
}
