using System.Reflection;

namespace Plumora.Engine.Statics;

/// <summary>
/// Tells whether a value of a type can never change once made, so a readonly static of it holds
/// no state: primitives, enums, strings and the like; structs of such values (a readonly field of
/// one cannot be changed in place); sealed classes whose fields are all readonly and of such
/// types; and the immutable collections of such types. Arrays, delegates, interfaces and
/// anything open to subclasses count as changeable.
/// </summary>
public static class ImmutableTypes
{
    static readonly HashSet<Type> Known =
    [
        typeof(string), typeof(decimal), typeof(DateTime), typeof(DateTimeOffset), typeof(TimeSpan), typeof(Guid),
    ];

    public static bool Is(Type type) => Is(type, new HashSet<Type>());

    static bool Is(Type type, HashSet<Type> visiting)
    {
        if (type.IsPrimitive || type.IsEnum || Known.Contains(type)) return true;
        if (type.IsArray || type.IsPointer || type.IsByRef || type.IsInterface || type.ContainsGenericParameters) return false;
        // A type met again further down is judged by the outer call.
        if (!visiting.Add(type)) return true;
        try
        {
            if (type.IsGenericType && type.Namespace == "System.Collections.Immutable")
                return type.GetGenericArguments().All(a => Is(a, visiting));
            if (!type.IsValueType && !type.IsSealed) return false;
            for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (!type.IsValueType && !f.IsInitOnly) return false;
                    if (!Is(f.FieldType, visiting)) return false;
                }
            return true;
        }
        finally { visiting.Remove(type); }
    }
}
