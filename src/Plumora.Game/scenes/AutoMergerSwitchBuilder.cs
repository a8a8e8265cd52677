using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;
using Plumora.Game.ui;
using Plumora.Game.upgrades;
using static Plumora.Game.scenes.UiBuild;

namespace Plumora.Game.scenes;

/// <summary>
/// The auto merger itself and the switch on its HUD widget: two faces, <c>On</c> (green, shown
/// while it runs) and <c>Off</c> (grey, shown while paused). A press on the face shown switches
/// to the other state; the handler's actions restore a state, so replaying one changes nothing.
/// </summary>
internal static class AutoMergerSwitchBuilder
{
    public static AutoMerger_Handler Build(World w, RectTransform widget, HudDialogs dialogs)
    {
        var handler = new GameObject(w, "AutoMerger_Handler").AddComponent<AutoMerger_Handler>();
        handler.On = Face(w, widget, "On", "ON", GameSprites.ButtonGreen);
        handler.Off = Face(w, widget, "Off", "OFF", GameSprites.ButtonGrey);
        handler.On.onClick.AddListener(handler.Switch_Off);
        handler.Off.onClick.AddListener(handler.Switch_On);
        // The first purchase switches it on through the face whose press does that.
        if (dialogs.Upgrades.gameObject.GetComponent<Upgrade_Panels>()?.Merger is { } panel) panel.Auto_Merger_On_Btn = handler.Off;
        return handler;
    }

    static Button Face(World w, RectTransform widget, string name, string label, Sprite sprite)
    {
        var rt = Element(w, name, widget, Right, Right, new Vector2(-14, 0), new Vector2(112, 64));
        Picture(rt, sprite, type: ImageType.Sliced, raycast: true);
        Label(Stretched(w, name + "_Label", rt, 6), label, 36, Color.white);
        return rt.gameObject.AddComponent<Button>();
    }
}
