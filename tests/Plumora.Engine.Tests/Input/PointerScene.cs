/*
 * A small scene for pointer tests, with components that turn received messages into strings. The
 * scene owns one journal and hands it to the loggers it attaches, so messages from different
 * objects appear in the order of delivery. Input helpers change the world's input, and a step of
 * the world then dispatches the messages. Tests read the result with Take, which also clears the
 * journal for the next check.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Input;
using Plumora.Engine.Physics2D;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;
using Plumora.Engine.Tests.Core;

namespace Plumora.Engine.Tests.Input;

/// <summary>Logs the pointer messages an object receives, world and UI alike.</summary>
public sealed class PointerLog : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// The scene replaces this with its own list. Everything a test compares must go into that same
    /// list, or the order between objects is lost.
    /// </summary>
    public List<string> Journal = new();

    /// <summary>
    /// An entry is the object's name and the message, such as bird.MouseDown, so names within a
    /// scene should differ.
    /// </summary>
    void Log(string what) => Journal.Add($"{name}.{what}");
    protected override void OnMouseDown() => Log("MouseDown");
    protected override void OnMouseDrag() => Log("MouseDrag");
    protected override void OnMouseUp() => Log("MouseUp");
    protected override void OnMouseUpAsButton() => Log("MouseUpAsButton");
    public void OnPointerDown(PointerEventData e) => Log("PointerDown");
    public void OnPointerUp(PointerEventData e) => Log("PointerUp");
    public void OnPointerClick(PointerEventData e) => Log("Click");
    public void OnBeginDrag(PointerEventData e) => Log("BeginDrag");
    /// <summary>
    /// Logs the horizontal delta in whole numbers, so a move of (24, 0) reads Drag(24) and vertical
    /// movement stays out of the text.
    /// </summary>
    public void OnDrag(PointerEventData e) => Log($"Drag({e.delta.X:0})");
    public void OnEndDrag(PointerEventData e) => Log("EndDrag");
    /// <summary>
    /// Scrolling is logged by its vertical part, for example Scroll(-2).
    /// </summary>
    public void OnScroll(PointerEventData e, Vector2 d) => Log($"Scroll({d.Y:0})");
}

/// <summary>Logs drags only, like a scroll list.</summary>
public sealed class DragLog : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// A test that adds this component itself has to assign the scene's journal, as entries
    /// otherwise stay in this private list.
    /// </summary>
    public List<string> Journal = new();
    public void OnBeginDrag(PointerEventData e) => Journal.Add($"{name}.BeginDrag");
    public void OnDrag(PointerEventData e) => Journal.Add($"{name}.Drag({e.delta.X:0})");
    public void OnEndDrag(PointerEventData e) => Journal.Add($"{name}.EndDrag");
}

/// <summary>A main camera over the origin, a screen-space canvas and helpers to press and move the mouse.</summary>
internal sealed class PointerScene
{
    public readonly World World = TestWorld.New();
    public readonly List<string> Journal = new();
    public readonly Camera Camera;
    public readonly Canvas Canvas;

    public PointerScene()
    {
        var cam = new GameObject(World, "camera") { tag = "MainCamera" };
        // Places the camera ten units off the z 0 plane on which the world boxes lie.
        cam.transform.position = new Vector3(0, 0, -10);
        Camera = cam.AddComponent<Camera>();
        Canvas = new GameObject(World, "canvas", ui: true).AddComponent<Canvas>();
    }

    /// <summary>A 2x2 world box with a sprite renderer at the given order.</summary>
    public GameObject WorldBox(string name, Vector2 at, int order = 0)
    {
        var go = new GameObject(World, name);
        go.transform.position = new Vector3(at, 0);
        go.AddComponent<SpriteRenderer>().sortingOrder = order;
        go.AddComponent<BoxCollider2D>().size = new Vector2(2, 2);
        go.AddComponent<PointerLog>().Journal = Journal;
        return go;
    }

    /// <summary>A UI image of <paramref name="size"/> pixels centred on a screen point.</summary>
    public Image Panel(string name, Vector2 screenCenter, Vector2 size, Transform? parent = null, bool log = true)
    {
        // Without a parent the panel goes directly under the scene's canvas.
        var go = GameObject.Create(World, name, parent ?? Canvas.transform, ui: true);
        var rt = (RectTransform)go.transform;
        // Both anchors sit at the parent's corner and the pivot is in the middle, so under the
        // scene's canvas the anchored position is the screen point itself.
        rt.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), screenCenter, size);
        // Under another parent, the anchored position counts from that parent's corner. The world
        // position is set instead, so that callers can give screen points at any depth.
        if (parent != null && parent != Canvas.transform)
            rt.position = new Vector3(screenCenter, 0);
        var img = go.AddComponent<Image>();
        // With log off the panel stays out of the journal, though its image can still be hit.
        if (log) go.AddComponent<PointerLog>().Journal = Journal;
        return img;
    }

    public Vector2 ScreenOf(Vector2 world)
    {
        var s = Camera.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// Sets the position without running a frame, so objects react on the next Press, Release or
    /// Frame.
    /// </summary>
    public void MoveTo(Vector2 screen) => World.Input.SetMousePosition(screen);
    /// <summary>
    /// Runs a frame after the change, so the messages are already in the journal on return.
    /// </summary>
    public void Press() { World.Input.SetMouseButton(0, true); Frame(); }
    public void Release() { World.Input.SetMouseButton(0, false); Frame(); }
    public void Frame() => World.Step(0.016f);

    /// <summary>
    /// The list is copied and then cleared in place. Loggers hold a reference to it, so putting a
    /// new list here would cut them off.
    /// </summary>
    public string[] Take()
    {
        var copy = Journal.ToArray();
        Journal.Clear();
        return copy;
    }
}
