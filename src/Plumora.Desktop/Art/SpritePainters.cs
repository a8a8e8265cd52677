namespace Plumora.Desktop.Art;

/// <summary>
/// The painters by sprite name. Names without a painter get a neutral rounded tile and one
/// log line each, so a missing picture shows up without stopping the game. Pictures may be
/// painted on several threads at once.
/// </summary>
public sealed class SpritePainters
{
    readonly Dictionary<string, SpritePainter> byName = new(StringComparer.Ordinal);
    readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    readonly Action<string> log;

    public SpritePainters(Action<string> log) => this.log = message => { lock (reportedMissing) log(message); };

    /// <summary>All the game's painters.</summary>
    public static SpritePainters CreateDefault(Action<string> log)
    {
        var p = new SpritePainters(log);
        DefaultPainters.RegisterAll(p);
        return p;
    }

    public void Register(string name, SpritePainter painter) => byName[name] = painter;

    public bool Has(string name) => byName.ContainsKey(name);

    public IEnumerable<string> Names => byName.Keys;

    /// <summary>Paints a picture for the request; a failing or missing painter yields the neutral tile.</summary>
    public PixelCanvas Paint(PaintRequest request)
    {
        using var scale = ArtStyle.PaintingFor(request.WindowScale);
        var canvas = new PixelCanvas(request.Width, request.Height);
        if (byName.TryGetValue(request.Name, out var painter))
        {
            try
            {
                painter(canvas, request);
                return canvas;
            }
            catch (Exception e)
            {
                log($"Painting sprite '{request.Name}' failed ({e.GetType().Name}: {e.Message}); drawing a plain tile.");
                canvas.Dispose();
                canvas = new PixelCanvas(request.Width, request.Height);
            }
        }
        else
        {
            bool first;
            lock (reportedMissing) first = reportedMissing.Add(request.Name);
            if (first) log($"No painter for sprite '{request.Name}'; drawing a plain tile.");
        }
        Painters.FallbackPainter.Paint(canvas, request);
        return canvas;
    }
}
