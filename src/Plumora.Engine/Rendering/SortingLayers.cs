namespace Plumora.Engine.Rendering;

/// <summary>The named sorting layers in drawing order (back to front).</summary>
public static class SortingLayers
{
    static readonly List<string> layers = new() { "Default" };

    public static IReadOnlyList<string> Names => layers;

    /// <summary>Sets the layer order; "Default" is kept first if not named.</summary>
    public static void Define(params string[] names)
    {
        lock (layers)
        {
            layers.Clear();
            if (!names.Contains("Default")) layers.Add("Default");
            layers.AddRange(names);
        }
    }

    /// <summary>Position of a layer in drawing order; unknown names draw with "Default".</summary>
    public static int ValueOf(string name)
    {
        var i = layers.IndexOf(name);
        return i < 0 ? layers.IndexOf("Default") : i;
    }
}
