using System.Numerics;
using Plumora.Engine.Audio;
using Plumora.Engine.Core;
using Plumora.Engine.Scenes;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;
using Plumora.Game.economy;
using Plumora.Game.ui;
using static Plumora.Game.scenes.UiBuild;

namespace Plumora.Game.scenes;

/// <summary>
/// The gear at the top left and the settings dialog it opens: the four switches in a list (each
/// an on and an off face, one shown), the buttons that reset, export and import the game below
/// them, and the version at the bottom.
/// </summary>
internal static class SettingsBuilder
{
    static readonly Vector2 TopLeft = new(0f, 1f), Bottom = new(0.5f, 0f);
    static readonly Color Ink = Color.FromHex(0x2D5F8A);

    public const float Row_Height = 130;
    public const float Action_Height = 112;

    public static Setting_Manager Build(World w, Transform hudRoot, Dialog_Stack stack, AudioSource[] music, AudioSource[] sounds)
    {
        var canvas = new GameObject(w, "Settings_Canvas", ui: true);
        canvas.AddComponent<Canvas>().sortingOrder = 26;
        var screen = HudDialogs.Screen(w, canvas.transform, "Settings_Dialog", "SETTINGS", out var card, out var close, closable: true);
        card.sizeDelta = new Vector2(900, 1420);
        HudDialogs.Closes(stack.Add(screen), close);

        var list = Element(w, "Settings_List", card, Top, Top, new Vector2(0, -200), new Vector2(780, 1090));
        var layout = list.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.childAlignment = TextAnchor.UpperCenter;
        layout.childControlWidth = false;
        layout.childForceExpandWidth = false;
        layout.spacing = 22;

        // The panel's own component awakes with the scene, so the stored mutes hold from the first frame.
        var settings = screen.AddComponent<Setting_Manager>();
        settings.Music_ = music;
        settings.Sound_ = sounds;
        (settings.M_On, settings.M_Off) = Row(w, list, "Music", "MUSIC", settings.Click_Music);
        (settings.S_On, settings.S_Off) = Row(w, list, "Sound", "SOUND", settings.Click_Sound);
        (settings.V_On, settings.V_Off) = Row(w, list, "Vibration", "VIBRATION", settings.Click_Vibration);
        (settings.D_On, settings.D_Off) = Row(w, list, "Double_Touch", "TWO-FINGER SCROLL", settings.Click_Touch);

        // The game's own objects are looked up at the press: they are built with the HUD's dialogs, after this panel.
        Element(w, "Actions_Gap", list, Top, Top, Vector2.Zero, new Vector2(780, 8));
        Action(w, list, "Reset_Progress_Button", "Reset progress", GameSprites.ButtonOrange, () => Needed(Reset_Progress.instance).Ask());
        Action(w, list, "Export_Save_Button", "Export save", GameSprites.ButtonBlue, () => Needed(Save_Mover.instance).Export_Save());
        Action(w, list, "Import_Save_Button", "Import save", GameSprites.ButtonBlue, () => Needed(Save_Mover.instance).Import_Save());

        var versionRt = Element(w, "Version_Text", card, Bottom, Bottom, new Vector2(0, 50), new Vector2(600, 56));
        var versionText = Label(versionRt, "V", 36, Color.FromHex(0x6A8BA8));
        versionText.outlineWidth = 0;
        versionRt.gameObject.AddComponent<ui.Version>().text = versionText;

        Gear(w, hudRoot, screen, stack);
        w.Scenes.sceneLoaded += Hide;
        return settings;

        void Hide(Scene _)
        {
            w.Scenes.sceneLoaded -= Hide;
            screen.SetActive(false);
        }
    }

    static void Gear(World w, Transform hudRoot, GameObject screen, Dialog_Stack stack)
    {
        var gear = HudWidgetsBuilder.RoundButton(w, hudRoot, "Settings_Button", TopLeft, new Vector2(20, -397), GameSprites.IconSettings, out var button, 96);
        gear.pivot = TopLeft;
        var dialog = screen.GetComponent<Dialog>()!;
        button.onClick.AddListener(dialog.Open);
    }

    /// <summary>A switch row: its name on the left, the on and off faces on the right; a press on either flips it.</summary>
    static (Image On, Image Off) Row(World w, RectTransform list, string name, string label, Action click)
    {
        var row = Element(w, name + "_Row", list, Top, Top, Vector2.Zero, new Vector2(780, Row_Height));
        Picture(row, GameSprites.Panel, type: ImageType.Sliced);
        var caption = Element(w, name + "_Label", row, Left, Left, new Vector2(40, 0), new Vector2(460, 80));
        Label(caption, label, 44, Ink, TextAnchor.MiddleLeft).outlineWidth = 0;
        return (Face(w, row, name + "_On", "ON", GameSprites.ButtonGreen, click), Face(w, row, name + "_Off", "OFF", GameSprites.ButtonGrey, click));
    }

    /// <summary>A button across the list, its label on it.</summary>
    static void Action(World w, RectTransform list, string name, string label, Sprite sprite, Action click)
    {
        var rt = Element(w, name, list, Top, Top, Vector2.Zero, new Vector2(780, Action_Height));
        Picture(rt, sprite, type: ImageType.Sliced, raycast: true);
        Label(Stretched(w, name + "_Label", rt, 12), label, 48, Color.white);
        rt.gameObject.AddComponent<Button>().onClick.AddListener(click);
    }

    static T Needed<T>(T? part) where T : class
        => part ?? throw new InvalidOperationException($"{typeof(T).Name} is missing from the scene.");

    static Image Face(World w, RectTransform row, string name, string label, Sprite sprite, Action click)
    {
        var rt = Element(w, name, row, Right, Right, new Vector2(-24, 0), new Vector2(200, 96));
        var image = Picture(rt, sprite, type: ImageType.Sliced, raycast: true);
        Label(Stretched(w, name + "_Label", rt, 8), label, 44, Color.white);
        rt.gameObject.AddComponent<Button>().onClick.AddListener(click);
        return image;
    }
}
