/*
 * Appends warning and error texts to two lists that tests can assert on; info messages and the
 * exception passed to Error are dropped.
 */
using Plumora.Engine.Core;

namespace Plumora.Engine.Tests.Core;

/// <summary>Keeps the warnings and errors the engine writes.</summary>
internal sealed class ListLog : IEngineLog
{
    public readonly List<string> Warnings = new();
    public readonly List<string> Errors = new();
    public void Info(string message) { }
    public void Warning(string message) => Warnings.Add(message);
    public void Error(string message, Exception? error = null) => Errors.Add(message);
}
