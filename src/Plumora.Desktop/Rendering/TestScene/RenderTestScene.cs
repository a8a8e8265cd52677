using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.Scenes;
using Plumora.Engine.UI;

namespace Plumora.Desktop.Rendering.TestScene;

/// <summary>
/// A scene that exercises every draw pass, for checking the renderer by eye and by screenshot
/// (--render-test): overlapping sprites at different sorting orders, world text at several sizes
/// and anchors, two running particle systems, and below them the UI (see <see cref="RenderTestUi"/>).
/// World positions are in units of a camera at the origin showing <see cref="CameraSize"/> units
/// above and below it.
/// </summary>
public static class RenderTestScene
{
    public const string Name = "RenderTest";
    public const int RandomSeed = 7;
    public const float CameraSize = 10f;
    public static readonly Color Background = Color.FromHex(0x1B2233);

    // ---- sorting ----

    /// <summary>Where the blue sprite (order 2) covers the green one (order 0).</summary>
    public static readonly Vector2 BlueOverGreen = new(-1.4f, 7.9f);
    /// <summary>Where the blue sprite (order 2) covers the orange one (order 1), which was made after it.</summary>
    public static readonly Vector2 BlueOverOrange = new(0.2f, 7.9f);

    // ---- world text ----

    public const string CentredLabelText = "Golden Finch";
    public static readonly Vector2 CentredLabelAt = new(0f, 5.2f);
    public const float CentredLabelSize = 1f;
    public static readonly Color CentredLabelColor = Color.FromHex(0xFFE600);

    /// <summary>Anchored at its lower-left corner, so it lies right of and above its position.</summary>
    public static readonly Vector2 AmountAt = new(-5.2f, 3f);
    public const float AmountSize = 0.55f;
    public static readonly Color AmountColor = Color.FromHex(0x66FF66);

    /// <summary>Two right-aligned lines anchored at their upper-right corner: left of and below the position.</summary>
    public static readonly Vector2 CornerNoteAt = new(5.4f, 4.3f);
    public const float CornerNoteSize = 0.5f;
    public static readonly Color CornerNoteColor = Color.FromHex(0xFF6EC8);

    /// <summary>White, 12 pixels tall in a 540 × 960 view, anchored at its lower-left corner.</summary>
    public static readonly Vector2 SmallLabelAt = new(-5.2f, 2.3f);
    public const float SmallLabelSize = 0.25f;

    /// <summary>Blue letters ringed in white, as the floating amounts are; centred on their position.</summary>
    public static readonly Vector2 RimmedAt = new(0.3f, 0.45f);
    public const float RimmedSize = 0.5f;
    public const float RimWidth = 0.06f;

    // ---- particles ----

    public static readonly Vector2 SoftDotsAt = new(-2.6f, 0.2f);
    public static readonly Color SoftDotsColor = Color.FromHex(0x00DCFF);
    /// <summary>No dot can get farther than this from the emitter: shape radius + speed × lifetime + half a dot.</summary>
    public const float SoftDotsReach = 0.3f + 0.7f * 1.6f + 0.25f;

    public static readonly Vector2 StarsAt = new(2.6f, -0.8f);

    public static void Build(World world, Scene scene)
    {
        var camera = new GameObject(world, "Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0, 0, -10);
        var cam = camera.AddComponent<Camera>();
        cam.orthographicSize = CameraSize;
        cam.backgroundColor = Background;

        BuildSorting(world);
        BuildTexts(world);
        BuildParticles(world);
        RenderTestUi.Build(world);
    }

    static void BuildSorting(World world)
    {
        Heading(world, "sorting order, then depth", new Vector2(-5.3f, 9.7f));
        var button = new Vector2(3.2f, 1.8f);
        Sprite(world, "green, order 0", "ui_button_green", new Vector2(-2.2f, 8.2f), button, 0);
        Sprite(world, "blue, order 2", "ui_button_blue", new Vector2(-0.6f, 7.6f), button, 2);
        Sprite(world, "orange, order 1", "ui_button_orange", new Vector2(1f, 8.2f), button, 1);
        // Same order: the nearer coin (smaller z) covers the farther one made after it.
        Sprite(world, "near coin", "ui_coin", new Vector2(3.7f, 8.4f), new Vector2(1.4f, 1.4f), 0, z: 0);
        Sprite(world, "far coin", "ui_coin", new Vector2(4.3f, 7.8f), new Vector2(1.4f, 1.4f), 0, z: 2);
        var star = Sprite(world, "tilted star", "ui_star", new Vector2(3.9f, 6.7f), new Vector2(1f, 1f), 3);
        star.transform.localRotation = 20f;
    }

    static void BuildTexts(World world)
    {
        Heading(world, "world text: sizes, anchors, rotation, scale", new Vector2(-5.3f, 6.3f));
        Text(world, CentredLabelText, CentredLabelAt, CentredLabelSize, CentredLabelColor, TextAnchor.MiddleCenter, bold: true);
        Text(world, "+1,250", AmountAt, AmountSize, AmountColor, TextAnchor.LowerLeft, bold: true);
        var note = Text(world, "two lines,\nright aligned", CornerNoteAt, CornerNoteSize, CornerNoteColor, TextAnchor.UpperRight);
        note.alignment = TextAlignment.Right;

        Text(world, "a 12 px label stays crisp", SmallLabelAt, SmallLabelSize, Color.white, TextAnchor.LowerLeft);
        Text(world, "a 16 px label, regular", new Vector2(-5.2f, 1.75f), 1f / 3f, Color.white, TextAnchor.LowerLeft);
        var turned = Text(world, "turned 25°", new Vector2(3.3f, 2.3f), 0.6f, Color.FromHex(0x9FD8FF), TextAnchor.MiddleCenter, bold: true);
        turned.transform.localRotation = 25f;
        var wide = Text(world, "wide", new Vector2(0.6f, 2.1f), 0.6f, Color.FromHex(0xFFB36B), TextAnchor.MiddleCenter, bold: true);
        wide.transform.localScale = new Vector3(1.8f, 1f, 1f);
        var rimmed = Text(world, "+42", RimmedAt, RimmedSize, Color.blue, TextAnchor.MiddleCenter, bold: true);
        rimmed.outlineColor = Color.white;
        rimmed.outlineWidth = RimWidth;
        Text(world, "half alpha", new Vector2(-0.6f, 3.3f), 0.5f, Color.white.WithAlpha(0.5f), TextAnchor.MiddleCenter);
    }

    static void BuildParticles(World world)
    {
        Heading(world, "particles: soft dots (world), stars (local)", new Vector2(-5.3f, 1.3f));

        var dots = new GameObject(world, "soft dots");
        dots.transform.position = new Vector3(SoftDotsAt, 0);
        var d = dots.AddComponent<ParticleSystem>();
        d.randomSeed = 11;
        d.shape = ParticleShape.Circle;
        d.shapeRadius = 0.3f;
        d.startSpeed = 0.7f;
        d.startLifetime = 1.6f;
        d.startSize = 0.5f;
        d.startColor = SoftDotsColor;
        d.rateOverTime = 45f;
        d.maxParticles = 200;
        d.colorOverLifetimeEnabled = true;
        d.colorOverLifetimeFrom = Color.white;
        d.colorOverLifetimeTo = Color.white.WithAlpha(0.15f);
        d.sortingOrder = 5;

        var stars = new GameObject(world, "star fountain");
        stars.transform.position = new Vector3(StarsAt, 0);
        var s = stars.AddComponent<ParticleSystem>();
        s.randomSeed = 12;
        s.shape = ParticleShape.Cone;
        s.shapeAngle = 30f;
        s.shapeRadius = 0.2f;
        s.startSpeed = 3.2f;
        s.gravity = 4f;
        s.startLifetime = 1.6f;
        s.startSize = 0.45f;
        s.rateOverTime = 18f;
        s.simulationSpace = ParticleSimulationSpace.Local;
        s.sizeOverLifetimeEnabled = true;
        s.sizeOverLifetimeFrom = 1f;
        s.sizeOverLifetimeTo = 0.4f;
        s.sprite = new Sprite("ui_star", Vector2.One);
    }

    static SpriteRenderer Sprite(World world, string name, string picture, Vector2 at, Vector2 size, int order, float z = 0)
    {
        var go = new GameObject(world, name);
        go.transform.position = new Vector3(at, z);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite(picture, size);
        r.sortingOrder = order;
        return r;
    }

    static TextMesh Text(World world, string text, Vector2 at, float size, Color color, TextAnchor anchor, bool bold = false)
    {
        var go = new GameObject(world, text);
        go.transform.position = new Vector3(at, 0);
        var t = go.AddComponent<TextMesh>();
        t.text = text;
        t.characterSize = size;
        t.fontSize = 10f;
        t.color = color;
        t.anchor = anchor;
        t.bold = bold;
        t.sortingOrder = 10;
        return t;
    }

    static void Heading(World world, string text, Vector2 at)
        => Text(world, text, at, 0.3f, Color.FromHex(0x8C97B0), TextAnchor.UpperLeft);
}
