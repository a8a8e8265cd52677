/*
 * Checks which static fields StaticAudit.Undeclared reports as state with no declared lifetime.
 * Holder first lists fields that must pass, then fields that must be reported, and the test
 * compares the names found with a fixed list. A new field in Holder that should be reported
 * therefore needs its name in that list too.
 */
using System.Collections.Immutable;
using System.Numerics;
using Plumora.Engine.Statics;

namespace Plumora.Engine.Tests.Statics;

public class StaticAuditTests
{
    sealed record Look(string Name, Vector3 At);
    /// <summary>
    /// The field can be assigned, so even a readonly static that holds a Box leads to changeable
    /// state.
    /// </summary>
    sealed class Box { public int value = 1; }
    /// <summary>
    /// Its own field is readonly, but the class is not sealed: a subclass with changeable state
    /// could sit behind a field of this type, so "open" is expected among the findings.
    /// </summary>
    class Open { public readonly int value = 1; }

    static class Holder
    {
        // Nothing to declare: constants and readonly values that cannot change.
        public const int Limit = 3;
        public static readonly Vector3 Home = new(1, 2, 3);
        public static readonly string Title = "t";
        public static readonly Look Default = new("a", Vector3.One);
        public static readonly ImmutableArray<int> Steps = [1, 2];
        public static readonly (int, TimeSpan) Pair = (1, TimeSpan.Zero);
        [SceneStatic] public static Box? instance = null;
        [RunStatic] public static readonly int[] declaredTable = [1];

        // State that escapes.
        public static int counter = 0;
        public static readonly int[] table = [1];
        public static readonly List<int> list = new();
        public static readonly Box box = new();
        public static readonly Open open = new();
        public static readonly Action hook = () => { };
        /// <summary>
        /// Judged by its elements: the int would pass, as in Pair, but the array's contents can
        /// change.
        /// </summary>
        public static readonly (int, int[]) mixed = (1, [2]);
        /// <summary>
        /// An auto-property stores its value in a generated field, hence the name
        /// &lt;Current&gt;k__BackingField in the expected list.
        /// </summary>
        public static Box Current { get; set; } = new();

        // The lambdas' compiler-made caches are no state of ours.
        public static int Count(IEnumerable<int> xs) => xs.Count(x => x > Limit);
    }

    [Fact]
    public void Statics_with_state_and_no_lifetime_are_found_constants_and_unchangeable_values_are_not()
    {
        // The nested types go in as well because the compiler keeps the cached delegates of hook
        // and Count in one of them.
        var found = StaticAudit.Undeclared([typeof(Holder), .. typeof(Holder).GetNestedTypes(System.Reflection.BindingFlags.NonPublic)])
            .Select(f => f.Name).Order();
        Assert.Equal(new[] { "<Current>k__BackingField", "box", "counter", "hook", "list", "mixed", "open", "table" }.Order(), found);
    }
}
