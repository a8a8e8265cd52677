using System.Reflection;
using System.Runtime.CompilerServices;

namespace Plumora.Desktop.Window;

/// <summary>
/// Compiles the code the first frame runs on a spare core while the window opens, so the window's
/// thread does not stop to compile it once it can draw.
/// </summary>
public static class JitWarmup
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Compiles every plain method of the types whose namespace starts with one of <paramref name="namespaces"/>.</summary>
    public static int Compile(Assembly assembly, params string[] namespaces)
    {
        int compiled = 0;
        Type[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t != null).ToArray()!; }
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters || type.Namespace is not { } ns || !namespaces.Any(n => ns.StartsWith(n, StringComparison.Ordinal))) continue;
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null) continue;
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    compiled++;
                }
                catch (Exception e) when (e is ArgumentException or NotSupportedException or BadImageFormatException or TypeLoadException) { }
            }
        }
        return compiled;
    }
}
