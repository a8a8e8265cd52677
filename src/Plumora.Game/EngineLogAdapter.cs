using Plumora.Engine.Core;
using Plumora.Platform.Logging;

namespace Plumora.Game;

/// <summary>Lets the engine write into the game's log.</summary>
public sealed class EngineLogAdapter(ILog log) : IEngineLog
{
    public void Info(string message) => log.Info(message);
    public void Warning(string message) => log.Warning(message);
    public void Error(string message, Exception? error = null) => log.Error(message, error);
}
