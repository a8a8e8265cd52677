using Plumora.Engine.Core;
using Plumora.Engine.UI;
using Plumora.Game.ui;

namespace Plumora.Game.board;

/// <summary>With the two-finger option on, one finger never reaches the scroll area, leaving single touches to the birds.</summary>
public sealed class Double_Finger_Touch : GameBehaviour
{
    public Graphic? Scroll;
    public GameObject? Parent;

    protected override void Update()
    {
        var settings = Setting_Manager.instance;
        if (settings == null || !settings.Double_Status) return;
        if (Scroll != null) Scroll.raycastTarget = true;
        if (settings.Double_Touch_)
        {
            if (Scroll != null && Scroll.gameObject.name != "Double") Scroll.gameObject.name = "Double";
            Show(Input.touchCount != 1);
        }
        else Show(true);
    }

    void Show(bool value)
    {
        if (Parent != null && Parent.activeSelf != value) Parent.SetActive(value);
    }
}
