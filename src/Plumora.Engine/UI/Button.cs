/*
 * Turns pointer events into a pressed state, from which the tint is worked out on each read, and
 * into clicks, which reach the button's own listeners before the world-wide event.
 */
using Plumora.Engine.Input;
using Plumora.Engine.Rendering;

namespace Plumora.Engine.UI;

/// <summary>A clickable UI element; tints its graphic while pressed or not interactable.</summary>
public sealed class Button : Plumora.Engine.Core.Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public readonly UiEvent onClick = new();
    public bool interactable = true;
    public Graphic? targetGraphic;
    public Color normalColor = Color.white;
    public Color pressedColor = new(0.78f, 0.78f, 0.78f);
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool IsPressed { get; private set; }

    /// <summary>Tint to multiply into the target graphic's colour when drawing.</summary>
    public Color CurrentTint => !interactable ? disabledColor : IsPressed ? pressedColor : normalColor;

    public void OnPointerDown(PointerEventData e) { if (interactable) IsPressed = true; }
    /// <summary>
    /// Skips the interactable check, so a button switched off mid-press still lets go.
    /// </summary>
    public void OnPointerUp(PointerEventData e) => IsPressed = false;

    public void OnPointerClick(PointerEventData e)
    {
        if (!interactable || !isActiveAndEnabled || !CanvasGroupsInteractable()) return;
        onClick.Invoke();
        // A listener may have destroyed the button, and then the world event is skipped.
        if (!IsDestroyed) World.Events.RaiseButtonClicked(this);
    }

    bool CanvasGroupsInteractable()
    {
        // Starts at the button's own object; one enabled, non-interactable group at any level
        // blocks the click.
        for (var t = transform; t != null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g != null && g.enabled && !g.interactable) return false;
        }
        return true;
    }

    protected internal override void Awake() => targetGraphic ??= GetComponent<Graphic>();
    /// <summary>
    /// Otherwise a button disabled mid-press could come back still pressed.
    /// </summary>
    protected internal override void OnDisable() => IsPressed = false;
}
