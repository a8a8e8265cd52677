using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;
using Plumora.Game.ads;
using Plumora.Game.progression;
using Plumora.Game.ui;
using static Plumora.Game.scenes.UiBuild;

namespace Plumora.Game.scenes;

/// <summary>
/// The boost button at the left edge: the offer's ring and caption behind it, its greyed stand-by
/// and the 2× countdown on it, the spin wheel prize's countdown beside it, and the two components
/// that run them. The spin wheel button is put in a holder the offer hides, so the wheel's own
/// showing and hiding of it stays its own.
/// </summary>
internal static class BoostBuilder
{
    /// <summary>How long a spin wheel speed prize lasts, in seconds.</summary>
    public const float Speed_Prize_Length = 120;

    static readonly Color Gold = Color.FromHex(0xF4B400);
    static readonly Vector2 Slot = new(80, -210);
    const float Size = 120;

    public static void Build(World w, Transform root, UI_Manager hud, RectTransform spinButton)
    {
        var holder = Stretched(w, "Spin_Wheel_Holder", root);
        spinButton.SetParent(holder, false);

        var handler = new GameObject(w, "Increase_Factor_Handler").AddComponent<Increase_Factor_Handler>();
        handler.Spin_Wheel_Parent = holder.gameObject;

        // The offer sits behind the button: a ring that empties over its 10 s and a caption.
        var offer = Element(w, "Boost_Offer", root, new Vector2(0f, 0.5f), Center, Slot, new Vector2(Size + 40, Size + 40));
        var ring = Stretched(w, "Boost_Ring", offer);
        handler.Rotate = Picture(ring, GameSprites.BoostRing, Gold, ImageType.Filled);
        handler.Rotate.fillMethod = FillMethod.Radial360;
        handler.Rotate.fillOrigin = 2;
        handler.Rotate.fillClockwise = false;
        var caption = Element(w, "Boost_Offer_Caption", offer, Center, Center, new Vector2(30, -(Size / 2 + 48)), new Vector2(200, 44));
        Label(caption, "2× SPEED", 34, Color.white);
        // The video sign at the ring's corner is the offer's own: the ad door shows it while a video is ready.
        var sign = Element(w, "Boost_Video_Sign", offer, Center, Center, new Vector2(Size * 0.46f, Size * 0.46f), new Vector2(60, 60));
        Picture(sign, GameSprites.IconVideo);
        handler.reward = RewardOffers.Offer(w, "Boost_Video_Offer", RewardType.Factor, sign.gameObject);
        offer.gameObject.SetActive(false);
        handler.My_Parent = offer.gameObject;

        var boost = Element(w, "Game_Boost", root, new Vector2(0f, 0.5f), Center, Slot, new Vector2(Size, Size));
        Picture(boost, GameSprites.RoundButton, raycast: true).raycastEllipse = true;
        var icon = Element(w, "Icon", boost, Center, Center, new Vector2(0, Size * 0.024f), new Vector2(Size * 0.66f, Size * 0.66f));
        hud.Speed_Boost_Image = Picture(icon, GameSprites.IconBoost);
        hud.Speed_Boost_Sprite = new Sprite?[] { GameSprites.SpeedX1_5, GameSprites.SpeedX2, GameSprites.SpeedX3 };
        var button = boost.gameObject.AddComponent<Button>();
        button.onClick.AddListener(handler.Watch);
        hud.Game_Boost = button;
        handler.Boost_Button = boost.gameObject;

        // The offer's running 2×: the glowing picture on the button and the time left under it.
        var running = Stretched(w, "Boost_Running", boost);
        handler.Sprite = Picture(Element(w, "Boost_Running_Icon", running, Center, Center, new Vector2(0, Size * 0.024f), new Vector2(Size * 0.66f, Size * 0.66f)), GameSprites.IconBoostOn);
        handler.Sprite_2x = GameSprites.IconBoostOn;
        var time = Element(w, "Boost_Time_Text", running, Center, Center, new Vector2(0, -(Size / 2 + 28)), new Vector2(150, 50));
        handler.Time_Text = Label(time, "2:00", 40, Color.white);
        running.gameObject.SetActive(false);
        handler.game_Speed_Parent = running.gameObject;

        // With no video ready the button stands greyed and says why.
        var standBy = Stretched(w, "Boost_Disable", boost);
        Picture(standBy, GameSprites.RoundButton, Color.FromHex(0x8A8A8A, 0.92f));
        Picture(Element(w, "Boost_Disable_Icon", standBy, Center, Center, new Vector2(0, Size * 0.024f), new Vector2(Size * 0.66f, Size * 0.66f)), GameSprites.IconBoost, Color.FromHex(0xFFFFFF, 0.45f));
        var why = Element(w, "Boost_Disable_Label", standBy, Center, Center, new Vector2(40, -(Size / 2 + 26)), new Vector2(200, 40));
        Label(why, "No video", 30, Color.FromHex(0xF2F2F2)).outlineColor = Color.FromHex(0x4A4A4A, 0.8f);
        handler.Disable = standBy.gameObject;

        // Under the button, below the offer's own time left, so the two never cover each other.
        var speed = Element(w, "Game_Speed_Text_Parent", root, new Vector2(0f, 0.5f), Center, Slot + new Vector2(0, -(Size / 2 + 82)), new Vector2(130, 52));
        Picture(speed, GameSprites.ButtonBlue, type: ImageType.Sliced);
        hud.Game_Speed_Text = Label(Stretched(w, "Game_Speed_Text", speed, 6), "02:00", 38, Color.white);
        speed.gameObject.SetActive(false);
        hud.Game_Speed_Text_Parent = speed.gameObject;

        var manager = new GameObject(w, "Game_Speed_Manager").AddComponent<Game_Speed_Manager>();
        manager.How_Much_Time = Speed_Prize_Length;
        manager.Idle_Sprite = GameSprites.IconBoost;
    }
}
