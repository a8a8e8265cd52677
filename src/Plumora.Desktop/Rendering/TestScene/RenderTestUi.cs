/*
 * Builds a fixed UI tree: Build makes the canvas and hands its transform to one builder per group,
 * and these create nearly everything through Box and Label, which place an object by its
 * lower-left corner. The groups share no state, only the canvas and the constants. The list and
 * the sparkles fill the left column (x 40 to 500), the title, panel and fills the right one (from
 * x 560). Creation order matters where things overlap, since later siblings are drawn on top. Each
 * call of Build adds another canvas.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;
using Image = Plumora.Engine.UI.Image;

namespace Plumora.Desktop.Rendering.TestScene;

/// <summary>
/// The UI half of the render test, in canvas units (1080 × 1920, origin bottom-left): a scroll
/// list whose viewport masks its rows, scrolled so rows lie beyond both edges; a panel faded to
/// half by its canvas group; three images filled halfway (horizontal, vertical, radial); and a
/// particle system of sparkles under a parent scaled to so many canvas units per unit, half
/// covered by a box drawn after it.
/// </summary>
public static class RenderTestUi
{
    /// <summary>
    /// These names are given to the GameObjects unchanged, so renaming one breaks any lookup by its
    /// text.
    /// </summary>
    public const string ViewportName = "list viewport";
    public const string FadedPanelName = "faded panel";
    public const string HorizontalFillName = "fill horizontal";
    public const string VerticalFillName = "fill vertical";
    public const string RadialFillName = "fill radial";
    public const string SparkleBoxName = "sparkle box";
    public const string SparkleCoverName = "sparkle cover";

    /// <summary>Where the UI sparkles are emitted, in canvas units, and how many canvas units one of their units is.</summary>
    public static readonly Vector2 SparklesAt = new(270, 575);
    /// <summary>
    /// With this scale SparklesReach is (0.3 + 0.25 + 0.15) × 150 = 105 canvas units, which keeps
    /// every sparkle inside the 460 × 270 box around the emitter.
    /// </summary>
    public const float SparkleUnit = 150f;
    public static readonly Color SparkleColor = Color.FromHex(0xB266FF);
    /// <summary>No sparkle gets farther than this from the emitter, in canvas units: radius + speed × lifetime + half a sparkle.</summary>
    public const float SparklesReach = (0.3f + 0.25f * 1.0f + 0.15f) * SparkleUnit;

    public static readonly Color RowColor = Color.FromHex(0xFF7A1F);
    public static readonly Color FillColor = Color.FromHex(0x3CD070);
    public static readonly Color FillBacking = Color.FromHex(0x2E3650);
    public const int RowCount = 8;
    /// <summary>
    /// Row tops lie 90 + 16 = 106 units apart, starting 12 below the top of the content: 12, 118,
    /// 224 and so on.
    /// </summary>
    public const float RowHeight = 90f, RowSpacing = 16f, ListPadding = 12f;
    /// <summary>How far the list is scrolled down from its top, in canvas units.</summary>
    public const float ScrolledBy = 300f;

    public static void Build(World world)
    {
        // No reference resolution is set, so the coordinates below depend on the Canvas default.
        var canvasObject = new GameObject(world, "render test canvas", ui: true);
        canvasObject.AddComponent<Canvas>();
        var root = canvasObject.transform;

        var title = Label(world, "render test ui", root, new Vector2(560, 570), new Vector2(480, 60), 36, Color.FromHex(0x8C97B0));
        title.alignment = TextAnchor.MiddleLeft;
        BuildList(world, root);
        BuildFadedPanel(world, root);
        BuildFills(world, root);
        BuildSparkles(world, root);
    }

    static void BuildSparkles(World world, Transform root)
    {
        // The sparkles hang under this box while the cover is a later sibling of it, which is what
        // puts the cover on top of them.
        var box = Box(world, SparkleBoxName, root, new Vector2(40, 440), new Vector2(460, 270), Color.FromHex(0x0E1320));
        var holder = GameObject.Create(world, "sparkle holder", box.transform, ui: true);
        var hrt = (RectTransform)holder.transform;
        // Anchored to the box's lower-left corner, so the box's own position is subtracted: (270,
        // 575) - (40, 440) = (230, 135), the middle of the box. The size is zero because the
        // holder only supplies a position and a scale.
        hrt.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), SparklesAt - new Vector2(40, 440), Vector2.Zero);
        // From here down one unit is 150 canvas units, so a start size of 0.3 gives a sparkle 45
        // canvas units wide.
        hrt.localScale = new Vector3(SparkleUnit, SparkleUnit, 1);
        var ps = GameObject.Create(world, "ui sparkles", hrt).AddComponent<ParticleSystem>();
        ps.randomSeed = 13;
        ps.shape = ParticleShape.Circle;
        // Radius, speed, lifetime and size are repeated as literals in SparklesReach; change them
        // in both places or that bound no longer holds.
        ps.shapeRadius = 0.3f;
        ps.startSpeed = 0.25f;
        ps.startLifetime = 1.0f;
        ps.startSize = 0.3f;
        ps.startColor = SparkleColor;
        ps.rateOverTime = 60f;
        // At 60 a second living 1 second, about 60 sparkles are alive at once, so this cap does
        // not thin them out.
        ps.maxParticles = 120;
        ps.simulationSpace = ParticleSimulationSpace.Local;
        // The sprite's size sets only the proportions of the quad, because
        // ParticleQuads.HalfExtents divides by the longer side; startSize decides how large a
        // sparkle is.
        ps.sprite = new Sprite("sparkle", new Vector2(0.5f, 0.5f));
        // Drawn after the sparkles, so it hides the ones behind it.
        Box(world, SparkleCoverName, root, new Vector2(300, 450), new Vector2(190, 250), Color.FromHex(0x3A4050));
    }

    static void BuildList(World world, Transform root)
    {
        var frame = Box(world, "list frame", root, new Vector2(40, 40), new Vector2(460, 380), Color.FromHex(0x0E1320));
        var viewport = GameObject.Create(world, ViewportName, frame.transform, ui: true);
        var vrt = (RectTransform)viewport.transform;
        // Stretched over the frame but 20 units smaller each way, leaving a 10 unit rim and a
        // viewport of 440 × 360.
        vrt.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-20, -20));
        viewport.AddComponent<Image>().color = Color.FromHex(0x151B2B);
        viewport.AddComponent<RectMask2D>();

        var content = GameObject.Create(world, "list content", vrt, ui: true);
        var crt = (RectTransform)content.transform;
        // 8 × 90 + 7 × 16 + 2 × 12 = 856, well over the viewport's 360, so there is something to
        // scroll.
        var height = RowCount * RowHeight + (RowCount - 1) * RowSpacing + 2 * ListPadding;
        // Pinned to the viewport's top edge by its own top, then moved up by ScrolledBy. The
        // window shows 300 to 660 of the content: rows 1 and 2 lie above it, row 8 below it, and
        // rows 3 and 7 are cut by its edges. The largest useful offset is 856 - 360 = 496.
        crt.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, ScrolledBy), new Vector2(0, height));
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.padding = new RectOffset(ListPadding, ListPadding, ListPadding, ListPadding);
        layout.spacing = RowSpacing;
        layout.childControlWidth = true;
        layout.childForceExpandWidth = true;
        content.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;

        for (int i = 0; i < RowCount; i++)
        {
            // The label's object takes its text as its name, so a row and its label are both
            // called "row 1" and a search by name can meet either.
            var row = GameObject.Create(world, $"row {i + 1}", crt, ui: true);
            ((RectTransform)row.transform).sizeDelta = new Vector2(0, RowHeight);
            row.AddComponent<Image>().color = RowColor;
            var text = Label(world, $"row {i + 1}", row.transform, Vector2.Zero, Vector2.Zero, 40, Color.white);
            var trt = text.rectTransform;
            // Replaces the zero rectangle given to Label: the text fills the row with 20 units
            // free at each side.
            trt.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-40, 0));
            text.alignment = TextAnchor.MiddleLeft;
        }

        var scroll = frame.gameObject.AddComponent<ScrollRect>();
        scroll.viewport = vrt;
        scroll.content = crt;
        scroll.horizontal = false;
    }

    static void BuildFadedPanel(World world, Transform root)
    {
        var panel = Box(world, FadedPanelName, root, new Vector2(560, 280), new Vector2(480, 270), Color.white);
        // The sprite is as large as the box, so the 28 unit borders leave a middle of 424 × 214.
        panel.sprite = new Sprite("ui_panel", new Vector2(480, 270)) { border = new Vector4(28) };
        panel.type = ImageType.Sliced;
        // Text and star are made opaque and parented to the panel, so their fading comes from this
        // group alone.
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var text = Label(world, "canvas group at half alpha", panel.transform, new Vector2(20, 150), new Vector2(440, 90), 34, Color.FromHex(0x1B2233));
        text.bestFit = true;
        var star = Box(world, "faded star", panel.transform, new Vector2(190, 25), new Vector2(100, 100), Color.white);
        star.sprite = new Sprite("ui_star", new Vector2(100, 100));
    }

    static void BuildFills(World world, Transform root)
    {
        // The 130 unit boxes start 165 apart, leaving gaps of 35.
        Fill(world, HorizontalFillName, root, new Vector2(570, 60), FillMethod.Horizontal);
        Fill(world, VerticalFillName, root, new Vector2(735, 60), FillMethod.Vertical);
        Fill(world, RadialFillName, root, new Vector2(900, 60), FillMethod.Radial360);
    }

    static void Fill(World world, string name, Transform root, Vector2 at, FillMethod method)
    {
        var backing = Box(world, name + " backing", root, at, new Vector2(130, 130), FillBacking);
        // Lies exactly over its backing, so the unfilled half shows up in the backing's colour.
        var fill = Box(world, name, backing.transform, Vector2.Zero, new Vector2(130, 130), FillColor);
        // The fill settings below apply to this image type; half of 130 leaves 65 units covered in
        // the straight fills.
        fill.type = ImageType.Filled;
        fill.fillMethod = method;
        fill.fillOrigin = 0;
        fill.fillAmount = 0.5f;
        // Parented to the backing but placed at y 135, just above its 130 unit height.
        Label(world, method.ToString().ToLowerInvariant(), backing.transform, new Vector2(0, 135), new Vector2(130, 40), 26, Color.FromHex(0x8C97B0));
    }

    /// <summary>An image with its lower-left corner at <paramref name="at"/> in its parent.</summary>
    static Image Box(World world, string name, Transform parent, Vector2 at, Vector2 size, Color color)
    {
        var go = GameObject.Create(world, name, parent, ui: true);
        ((RectTransform)go.transform).Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, at, size);
        var image = go.AddComponent<Image>();
        image.color = color;
        return image;
    }

    /// <summary>
    /// Places the text as Box places an image. The text doubles as the object's name, and it is no
    /// raycast target, so it does not catch the pointer in front of what lies behind it.
    /// </summary>
    static Text Label(World world, string text, Transform parent, Vector2 at, Vector2 size, float fontSize, Color color)
    {
        var go = GameObject.Create(world, text, parent, ui: true);
        ((RectTransform)go.transform).Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, at, size);
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color;
        t.raycastTarget = false;
        return t;
    }
}
