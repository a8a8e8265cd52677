using Plumora.Platform.Logging;

namespace Plumora.Game.ads;

/// <summary>Feeds are read again and again; each thing refused in them is logged the first time only.</summary>
internal sealed class Refusal_Log(Func<ILog> log)
{
    readonly HashSet<string> said = new();

    public void Once(string line)
    {
        if (said.Add(line)) log().Warning(line);
    }
}
