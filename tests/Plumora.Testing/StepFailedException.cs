namespace Plumora.Testing;

/// <summary>A named step of a test did not hold: the message names it, says what was seen and which step passed last.</summary>
public sealed class StepFailedException(string message) : Exception(message);
