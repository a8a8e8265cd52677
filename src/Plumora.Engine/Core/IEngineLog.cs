namespace Plumora.Engine.Core;

/// <summary>Where the engine and the components write their information lines.</summary>
public interface IEngineLog
{
    void Info(string message);
    void Warning(string message);
    void Error(string message, Exception? error = null);
}

/// <summary>Keeps nothing; the default until a host plugs in a real log.</summary>
public sealed class NullEngineLog : IEngineLog
{
    public static readonly NullEngineLog Instance = new();
    public void Info(string message) { }
    public void Warning(string message) { }
    public void Error(string message, Exception? error = null) { }
}
