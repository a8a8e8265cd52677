using System.Reflection;
using System.Runtime.CompilerServices;

namespace Plumora.Engine.Statics;

/// <summary>
/// Finds static fields that hold state without saying how long it lives: every static field needs
/// a <see cref="SceneStaticAttribute"/> or <see cref="RunStaticAttribute"/>, except constants and
/// readonly fields of a type that cannot change (<see cref="ImmutableTypes"/>). Fields the compiler
/// makes for lambdas, iterators and the like are left out; those behind auto-properties are not
/// (declare them with <c>[field: RunStatic]</c>).
/// </summary>
public static class StaticAudit
{
    public static IReadOnlyList<FieldInfo> Undeclared(Assembly assembly) => Undeclared(assembly.GetTypes());

    public static IReadOnlyList<FieldInfo> Undeclared(IEnumerable<Type> types)
    {
        var found = new List<FieldInfo>();
        foreach (var field in StaticSlots.StaticFields(types))
        {
            if (field.IsLiteral || IsCompilerMade(field)) continue;
            if (StaticLifetimes.Of(field) != StaticLifetime.Undeclared) continue;
            if (field.IsInitOnly && ImmutableTypes.Is(field.FieldType)) continue;
            found.Add(field);
        }
        return found;
    }

    static bool IsCompilerMade(FieldInfo field)
    {
        for (var t = field.DeclaringType; t != null; t = t.DeclaringType)
            if (t.IsDefined(typeof(CompilerGeneratedAttribute), false)) return true;
        return field.IsDefined(typeof(CompilerGeneratedAttribute), false) && !field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal);
    }
}
