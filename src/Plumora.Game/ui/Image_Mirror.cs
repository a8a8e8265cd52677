using Plumora.Engine.UI;

namespace Plumora.Game.ui;

/// <summary>
/// Draws another image's picture from this object's place in the hierarchy. UI children always
/// draw over their parent, so a body whose tail must peek out from behind hands its picture to a
/// child placed after the tail.
/// </summary>
public sealed class Image_Mirror : GameBehaviour
{
    public Image? Source;

    // A mirror that has just come on starts only next frame, so its first LateUpdate is a frame late:
    // it copies as it comes on too, or a dialog opening shows its first frame without the picture.
    protected override void OnEnable() => Copy();

    protected override void LateUpdate() => Copy();

    void Copy()
    {
        var mine = GetComponent<Image>();
        if (Source == null || mine == null) return;
        mine.sprite = Source.sprite;
        mine.color = Source.color;
        var rt = mine.rectTransform;
        var src = Source.rectTransform;
        if (rt.sizeDelta != src.sizeDelta) rt.sizeDelta = src.sizeDelta;
        // Sitting on the source's pivot point, with the source's own pivot, it covers the same rectangle.
        if (rt.pivot != src.pivot) rt.pivot = src.pivot;
    }
}
