using System.Globalization;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Game.birds;

namespace Plumora.Game.board;

/// <summary>What one nest knows of itself: empty, locked, and the sign with the breed sitting in it.</summary>
public sealed class Nest_Info : GameBehaviour
{
    public bool Is_Empty = true;
    public bool Is_Locked;
    public TextMesh? My_Text;

    int shownBreed = -1;

    /// <summary>The sign object: the label's parent's parent.</summary>
    public GameObject? Sign => My_Text?.transform.parent?.parent?.gameObject;

    public void My_Text_On_Off(bool stat, int val)
    {
        if (My_Text == null) return;
        My_Text.text = val.ToString(CultureInfo.InvariantCulture);
        shownBreed = -1;
    }

    // The sign shows the breed of the bird in front, and nothing for an egg, a parcel or an empty nest.
    protected override void Update()
    {
        var sign = Sign;
        if (sign == null) return;
        var bird = transform.childCount == 0 ? null : transform.GetChild(0).gameObject;
        if (bird == null || bird.tag != "Bird")
        {
            if (sign.activeSelf) sign.SetActive(false);
            return;
        }
        if (!sign.activeSelf) sign.SetActive(true);
        var id = bird.GetComponent<Bird>()?.id ?? 0;
        if (id != shownBreed)
        {
            shownBreed = id;
            My_Text!.text = id.ToString(CultureInfo.InvariantCulture);
        }
    }
}
