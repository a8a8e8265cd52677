using BenchmarkDotNet.Attributes;
using Plumora.Desktop.Art;

namespace Plumora.Bench;

/// <summary>
/// Painting the art at start-up, at the density of a 540 × 960 window (twice the view's pixels):
/// the 150 bird pictures one after another, and the game's whole set on all cores as the window
/// paints it before its first frame. Start-up painting should stay well under 1.5 s.
/// </summary>
[MemoryDiagnoser]
public class ArtPaintingBenchmarks
{
    SpritePainters painters = null!;
    PaintRequest[] birds = null!;
    IReadOnlyList<PaintRequest> all = null!;

    [GlobalSetup]
    public void Setup()
    {
        painters = SpritePainters.CreateDefault(_ => { });
        birds = GamePictures.Birds().ToArray();
        all = GamePictures.All();
    }

    [Benchmark]
    public int AllBirdPicturesOneByOne()
    {
        int bytes = 0;
        foreach (var r in birds) bytes += painters.Paint(r).ToRgba8().Length;
        return bytes;
    }

    [Benchmark]
    public int EveryGamePictureOnAllCores() => PicturePainting.PaintAll(painters, all, SpriteTextures.MayShowSmaller).Length;
}
