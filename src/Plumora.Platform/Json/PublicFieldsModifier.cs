using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Plumora.Platform.Json;

/// <summary>
/// Makes an object's JSON members its public instance fields (base class fields first, then each
/// class's in declaration order), named exactly as the fields. Properties, readonly fields and
/// [NonSerialized] fields are left out.
/// </summary>
internal static class PublicFieldsModifier
{
    public static void Apply(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        info.Properties.Clear();
        foreach (var field in FieldsInOrder(info.Type))
        {
            var property = info.CreateJsonPropertyInfo(field.FieldType, field.Name);
            property.Get = field.GetValue;
            property.Set = field.SetValue;
            info.Properties.Add(property);
        }
    }

    static IEnumerable<FieldInfo> FieldsInOrder(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            chain.Push(t);
        }

        foreach (var t in chain)
        {
            // Metadata tokens follow declaration order within a type.
            var declared = t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsInitOnly && !f.IsDefined(typeof(NonSerializedAttribute), inherit: false))
                .OrderBy(f => f.MetadataToken);
            foreach (var field in declared)
            {
                yield return field;
            }
        }
    }
}
