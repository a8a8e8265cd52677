using System.Reflection;

namespace Plumora.Engine.Statics;

/// <summary>How long a static slot's value lives.</summary>
public enum StaticLifetime
{
    /// <summary>Nothing declared.</summary>
    Undeclared,
    /// <summary>Reset when the scene unloads.</summary>
    Scene,
    /// <summary>Kept across scene loads.</summary>
    Run,
}

public static class StaticLifetimes
{
    /// <summary>The field's declaration; both on one field is a mistake.</summary>
    public static StaticLifetime Of(FieldInfo field)
    {
        bool scene = field.IsDefined(typeof(SceneStaticAttribute), false);
        bool run = field.IsDefined(typeof(RunStaticAttribute), false);
        if (scene && run) throw new InvalidOperationException($"{Name(field)} is declared both a scene and a run static.");
        if (scene) return StaticLifetime.Scene;
        return run ? StaticLifetime.Run : StaticLifetime.Undeclared;
    }

    public static string Name(FieldInfo field) => $"{field.DeclaringType?.FullName}.{field.Name}";
}
