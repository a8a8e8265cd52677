using Plumora.Engine.Core;

namespace Plumora.Desktop.Window;

/// <summary>Engine log lines on the console: information to stdout, warnings and errors to stderr.</summary>
public sealed class ConsoleEngineLog : IEngineLog
{
    readonly object gate = new();

    public void Info(string message) { lock (gate) Console.Out.WriteLine("[info] " + message); }
    public void Warning(string message) { lock (gate) Console.Error.WriteLine("[warn] " + message); }

    public void Error(string message, Exception? error = null)
    {
        lock (gate)
        {
            Console.Error.WriteLine("[error] " + message);
            if (error != null) Console.Error.WriteLine("        " + error);
        }
    }
}
