using Plumora.Engine.Core;
using Plumora.Engine.UI;
using Plumora.Game.ui;

namespace Plumora.Game.upgrades;

/// <summary>The widget steps the four upgrade panels share.</summary>
public static class Upgrade_Panel
{
    public const string Max_Limit = "Max Limit";

    public static void Set(Text? text, string value)
    {
        if (text != null) text.text = value;
    }

    public static void Interactable(bool value, params Button?[] buttons)
    {
        foreach (var b in buttons)
            if (b != null) b.interactable = value;
    }

    /// <summary>The current value, the arrow and the next value show; the limit line hides.</summary>
    public static void Show_Values(Text? current, Text? after, Text? middle, Text? maxLimit)
    {
        Active(current, true);
        Active(after, true);
        Active(middle, true);
        Active(maxLimit, false);
    }

    /// <summary>"Max Limit" takes the place of the values.</summary>
    public static void Show_Limit(Text? maxLimit, Text? current, Text? after, Text? middle)
    {
        Set(maxLimit, Max_Limit);
        Active(maxLimit, true);
        Active(current, false);
        Active(after, false);
        Active(middle, false);
    }

    /// <summary>
    /// The price button greys out for good and says why in its price text; with <paramref name="markEnd"/>
    /// it is named "E", so the HUD stops recolouring it.
    /// </summary>
    public static void At_Limit(Button? price, Button? parent, Text? priceText, string why, bool markEnd = true)
    {
        if (price != null)
        {
            if (price.gameObject.GetComponent<Image>() is { } image) image.sprite = UI_Manager.Instance?.Button_Grey_Image_;
            if (markEnd) price.gameObject.name = "E";
        }
        Set(priceText, why);
        Interactable(false, price, parent);
    }

    static void Active(Component? c, bool value) => c?.gameObject.SetActive(value);
}
