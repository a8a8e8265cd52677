using System.Globalization;
using Plumora.Desktop.Art;
using Plumora.Engine.Rendering;
using Plumora.Game.scenes;

namespace Plumora.Desktop.Tests.Art;

/// <summary>Painting behind the launch screens: memory handed round between pictures, the list, the painting threads.</summary>
public sealed class PaintingBehindTests
{
    readonly SpritePainters painters = SpritePainters.CreateDefault(_ => { });

    // The sun burst is a dialog picture, measured in pixels; the others in board units.
    static PaintRequest Request(Sprite sprite) => SpriteTextures.RequestFor(sprite, sprite == GameSprites.GlowRays ? 0.3f : 60f);

    [Fact]
    public void A_picture_painted_on_memory_others_used_comes_out_byte_for_byte_as_on_fresh_memory()
    {
        var egg = Request(GameSprites.Egg);
        var fresh = PicturePainting.PaintShown(painters, egg, mipmapped: true).Bytes.ToArray();
        ArtBuffers.Keep();
        try
        {
            // Other pictures, mipmapped and not, go through the kept memory first.
            foreach (var other in new[] { GameSprites.NestOutline, GameSprites.GlowRays, GameSprites.Egg })
                PicturePainting.PaintOneOfMany(painters, Request(other), mipmapped: other != GameSprites.GlowRays).Release();
            var again = PicturePainting.PaintOneOfMany(painters, egg, mipmapped: true);
            Assert.Equal(fresh, again.Bytes.ToArray());
            again.Release();
            Assert.Throws<ObjectDisposedException>(() => again.Bytes.Length);
        }
        finally
        {
            ArtBuffers.Release();
        }
    }

    [Fact]
    public void The_list_behind_leaves_out_what_was_painted_ahead_and_names_each_picture_once()
    {
        var textures = new SpriteTextures(painters);
        (Sprite, float)[] sprites = [(GameSprites.Egg, 60f), (GameSprites.NestOutline, 60f), (GameSprites.Egg, 60f), (GameSprites.GlowRays, 0.3f)];
        var ahead = textures.PaintOffThread([(GameSprites.NestOutline, 60f)]);
        var behind = textures.ToPaintBehind(sprites, ahead);
        Assert.Equal(["egg", "ui_glow_rays"], behind.Select(p => p.Name).Order().ToArray());
        foreach (var p in ahead.Pictures) p.Picture.Release();
    }

    [Fact]
    public void A_painting_thread_runs_at_the_lowest_priority()
    {
        if (!OperatingSystem.IsLinux()) return; // elsewhere the runtime's thread priority stands
        int? nice = null;
        var thread = new Thread(() =>
        {
            Assert.True(QuietThread.Lower());
            // The nice value is the 19th field of the thread's stat line, after the name in brackets.
            var stat = File.ReadAllText("/proc/thread-self/stat");
            nice = int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[16], CultureInfo.InvariantCulture);
        });
        thread.Start();
        thread.Join();
        Assert.Equal(19, nice);
    }
}
