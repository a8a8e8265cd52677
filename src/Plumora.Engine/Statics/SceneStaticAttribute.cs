namespace Plumora.Engine.Statics;

/// <summary>
/// A static slot that belongs to the scene: it is reset when the scene unloads, so the next scene
/// never reaches an object of the old one (see <see cref="StaticSlots"/>). The reset follows the
/// field's declaration: a nullable reference becomes null, a value type its default, and a
/// non-nullable reference a new object from its parameterless constructor (<c>Money x = new();</c>
/// comes back as <c>new Money()</c>). Readonly fields cannot be scene slots.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class SceneStaticAttribute : Attribute;
