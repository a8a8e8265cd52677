using System.Collections;
using Plumora.Engine.Core;

namespace Plumora.Engine.Tests.Routines;

/// <summary>A behaviour to run routines and delayed calls on; its private base method tests lookup by name.</summary>
public class HostBase : Behaviour
{
    public int baseCalls;
    void BaseTick() => baseCalls++;
}

public sealed class Host : HostBase
{
    public readonly List<int> pingFrames = new();
    public Action<Host>? onUpdate;
    public int ticks;

    protected override void Update() => onUpdate?.Invoke(this);

    public void Ping() => pingFrames.Add(Time.frameCount);
    int Answer() => 42 + ticks++;
    void Takes(int _) { }

    IEnumerator Ticking()
    {
        while (true) { ticks++; yield return null; }
    }

    public static Host On(World w, string name = "host") => new GameObject(w, name).AddComponent<Host>();
}
