using System.Collections.Concurrent;
using System.Reflection;
using Plumora.Engine.Core;

namespace Plumora.Engine.Rendering;

/// <summary>
/// One method that an animation event calls by name on a behaviour. The method is looked up
/// once per type and name; the call goes through a typed delegate, so it neither boxes nor
/// reflects per call.
/// </summary>
internal readonly struct AnimationEventTarget
{
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> methods = new();
    static readonly Type[] parameterless = Type.EmptyTypes;
    static readonly Type[][] oneParameter = { new[] { typeof(float) }, new[] { typeof(int) }, new[] { typeof(string) } };

    readonly Action? none;
    readonly Action<float>? withFloat;
    readonly Action<int>? withInt;
    readonly Action<string>? withString;

    AnimationEventTarget(Action? none, Action<float>? f, Action<int>? i, Action<string>? s)
    {
        this.none = none; withFloat = f; withInt = i; withString = s;
    }

    public void Call(AnimationEvent e)
    {
        if (none != null) none();
        else if (withFloat != null) withFloat(e.floatParameter);
        else if (withInt != null) withInt(e.intParameter);
        else withString?.Invoke(e.stringParameter);
    }

    /// <summary>Adds to <paramref name="into"/> a call for every behaviour of the object that has the method.</summary>
    public static void Collect(GameObject go, string methodName, List<AnimationEventTarget> into)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b) continue;
            var m = methods.GetOrAdd((b.GetType(), methodName), static key => Find(key.Item1, key.Item2));
            if (m == null) continue;
            var ps = m.GetParameters();
            if (ps.Length == 0) into.Add(new((Action)m.CreateDelegate(typeof(Action), b), null, null, null));
            else if (ps[0].ParameterType == typeof(float)) into.Add(new(null, (Action<float>)m.CreateDelegate(typeof(Action<float>), b), null, null));
            else if (ps[0].ParameterType == typeof(int)) into.Add(new(null, null, (Action<int>)m.CreateDelegate(typeof(Action<int>), b), null));
            else into.Add(new(null, null, null, (Action<string>)m.CreateDelegate(typeof(Action<string>), b)));
        }
    }

    /// <summary>A parameterless method first, then one taking a float, an int or a string; private ones of base types count too.</summary>
    static MethodInfo? Find(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(name, flags, parameterless);
            if (m != null && m.ReturnType == typeof(void)) return m;
            foreach (var p in oneParameter)
            {
                m = t.GetMethod(name, flags, p);
                if (m != null && m.ReturnType == typeof(void)) return m;
            }
        }
        return null;
    }
}
