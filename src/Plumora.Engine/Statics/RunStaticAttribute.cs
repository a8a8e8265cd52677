namespace Plumora.Engine.Statics;

/// <summary>
/// A static slot that belongs to the run: it keeps its value across scene loads. For objects that
/// live in the scene of objects kept across loads, run-wide counters, and tables built once.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class RunStaticAttribute : Attribute;
