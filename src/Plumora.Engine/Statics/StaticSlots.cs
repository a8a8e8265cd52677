using System.Collections.Concurrent;
using System.Reflection;

namespace Plumora.Engine.Statics;

/// <summary>
/// The scene slots (<see cref="SceneStaticAttribute"/>) of a set of types, found once by reflection.
/// <see cref="ResetSceneSlots"/> puts each back to its fresh value; hook it to the scene manager's
/// unloading event. A slot that cannot be reset the way it is declared fails here, when collected.
/// </summary>
public sealed class StaticSlots
{
    static readonly ConcurrentDictionary<Assembly, Lazy<StaticSlots>> byAssembly = new();

    readonly Slot[] scene;

    StaticSlots(Slot[] scene) => this.scene = scene;

    /// <summary>The scene slots of every type in the assembly, collected on the first call.</summary>
    public static StaticSlots Of(Assembly assembly)
        => byAssembly.GetOrAdd(assembly, a => new Lazy<StaticSlots>(() => For(a.GetTypes()))).Value;

    /// <summary>The scene slots of the given types, collected now.</summary>
    public static StaticSlots For(IEnumerable<Type> types)
    {
        var nullability = new NullabilityInfoContext();
        var slots = new List<Slot>();
        foreach (var field in StaticFields(types))
            if (StaticLifetimes.Of(field) == StaticLifetime.Scene) slots.Add(Slot.For(field, nullability));
        return new StaticSlots(slots.ToArray());
    }

    public IEnumerable<FieldInfo> SceneSlots => scene.Select(s => s.Field);

    public void ResetSceneSlots()
    {
        foreach (var s in scene) s.Field.SetValue(null, s.Fresh());
    }

    /// <summary>Every static field the types declare themselves, compiler-made ones included.</summary>
    internal static IEnumerable<FieldInfo> StaticFields(IEnumerable<Type> types)
        => types.SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));

    readonly record struct Slot(FieldInfo Field, Func<object?> Fresh)
    {
        public static Slot For(FieldInfo field, NullabilityInfoContext nullability)
        {
            var name = StaticLifetimes.Name(field);
            if (field.IsInitOnly || field.IsLiteral)
                throw new InvalidOperationException($"{name} is readonly and cannot be reset with its scene.");
            if (field.DeclaringType?.ContainsGenericParameters == true)
                throw new InvalidOperationException($"{name} sits in a generic type and cannot be reset with its scene.");
            var type = field.FieldType;
            if (type.IsValueType)
            {
                var zero = Activator.CreateInstance(type);
                return new Slot(field, () => zero);
            }
            // Code without nullable annotations says nothing either way; null is the old, safe reset.
            if (nullability.Create(field).WriteState != NullabilityState.NotNull) return new Slot(field, () => null);
            var make = type.IsAbstract ? null : type.GetConstructor(Type.EmptyTypes);
            if (make == null)
                throw new InvalidOperationException($"{name} is not nullable, so its scene reset needs a parameterless constructor of {type.Name}; declare it nullable or give it one.");
            return new Slot(field, () => make.Invoke(null));
        }
    }
}
