/*
 * Lets the pointer carry Sprite and sends it home on release. Start records the home place,
 * OnBeginDrag stops a running glide, and OnDrag moves the picture and raises event_true, which
 * lets Update run until OnEndDrag lowers it. Unless rightplace is set by the time OnEndDrag runs,
 * the picture glides back in half a second.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Input;
using Plumora.Engine.Tweening;
using Plumora.Engine.UI;

namespace Plumora.Game.ui;

/// <summary>An interface picture the pointer can pick up and carry; let go, it glides back to where it sat unless it landed in its right place.</summary>
public sealed class Draggable : GameBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public float speed = 12f;
    public GameObject? Sprite;
    public bool rightplace;

    /// <summary>
    /// pos1 is a local position, taken once in Start; lastpos is a world position, renewed by each
    /// drag event. The two cannot be compared directly.
    /// </summary>
    public Vector3 pos1, lastpos;
    public bool event_true, dragend;

    RectTransform? Rect => Sprite?.transform as RectTransform;

    protected override void Start()
    {
        rightplace = false;
        if (Sprite != null) pos1 = Sprite.transform.localPosition;
    }

    public void OnBeginDrag(PointerEventData e)
    {
        dragend = false;
        if (Sprite == null) return;
        World.Tweens.Kill(Sprite.transform);
        Sprite.transform.position = new Vector3(e.position, Sprite.transform.position.Z);
        // While carried, the picture ignores raycasts, so the pointer can reach what lies beneath
        // it; OnEndDrag turns them on again.
        Touchable(false);
    }

    public void OnDrag(PointerEventData e)
    {
        event_true = true;
        dragend = false;
        if (Sprite == null) return;
        lastpos = new Vector3(e.position, Sprite.transform.position.Z);
        Sprite.transform.position = lastpos;
    }

    protected override void Update()
    {
        if (!event_true || Sprite == null) return;
        var p = Sprite.transform.position;
        // The clamp keeps a long frame from overshooting: at speed 12, a 0.1 s frame gives 1.2,
        // cut to 1.
        var t = Math.Clamp(Time.deltaTime * speed, 0f, 1f);
        var next = Vector2.Lerp(new Vector2(p.X, p.Y), new Vector2(lastpos.X, lastpos.Y), t);
        Sprite.transform.position = new Vector3(next, p.Z);
    }

    public void OnEndDrag(PointerEventData e)
    {
        event_true = false;
        dragend = true;
        Touchable(true);
        if (!rightplace && Rect is { } rt) rt.DOAnchorPos(Home(rt), 0.5f).SetEase(Ease.Linear);
    }

    public void returntoposition(GameObject obj)
    {
        if (obj.transform is RectTransform rt) rt.anchoredPosition = new Vector2(pos1.X, pos1.Y);
    }

    public void destroy(GameObject gb) => GameObject.Destroy(gb);
    public void RemovingExtraSprites() { }
    public void scaledown() { }
    public void Bake() { }

    // The anchored position of its start: its local start less what the layout adds to any anchored position.
    Vector2 Home(RectTransform rt)
    {
        // With local (100, 50) and anchored (20, 10) the offset is (80, 40), so a start at local
        // (300, 200) gives the anchored target (220, 160).
        var offset = new Vector2(rt.localPosition.X, rt.localPosition.Y) - rt.anchoredPosition;
        return new Vector2(pos1.X, pos1.Y) - offset;
    }

    void Touchable(bool value)
    {
        if (Sprite?.GetComponent<Graphic>() is { } g) g.raycastTarget = value;
    }
}
