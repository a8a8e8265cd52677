/*
 * Carries one pointer's state from PointerEvents to handler components on UI objects; each pointer
 * reuses a single instance, so a handler must copy any values it needs later.
 */
using System.Numerics;
using Plumora.Engine.Core;

namespace Plumora.Engine.Input;

/// <summary>One pointer's press, drag or release, as UI handlers receive it.</summary>
public sealed class PointerEventData
{
    /// <summary>-1 for the mouse, otherwise the finger id.</summary>
    public int pointerId;
    public int button;
    public Vector2 position;
    public Vector2 pressPosition;
    public Vector2 delta;
    public bool dragging;
    public GameObject? pointerPress;
    public GameObject? pointerEnter;
    /// <summary>
    /// Read after OnPointerUp has run, so a handler that clears it there stops the click.
    /// </summary>
    public bool eligibleForClick;
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
/// <summary>
/// Only position is refreshed before this call; the wheel amount arrives in scrollDelta, not in
/// delta.
/// </summary>
public interface IScrollHandler { void OnScroll(PointerEventData e, Vector2 scrollDelta); }
