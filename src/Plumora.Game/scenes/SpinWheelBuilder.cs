using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Physics2D;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;
using Plumora.Game.ads;
using Plumora.Game.economy;
using Plumora.Game.progression;
using Plumora.Game.ui;
using static Plumora.Game.scenes.UiBuild;

namespace Plumora.Game.scenes;

/// <summary>
/// The spin wheel card: six coloured sectors with their prizes on a wheel that turns inside a
/// fixed frame, the needle at the top, the line naming the prize won, the video spin (or its
/// greyed stand-by saying why it cannot be pressed) and the claim.
/// </summary>
internal static class SpinWheelBuilder
{
    /// <summary>The prize of each sector by index: speed factors on the even ones, coins on the odd ones.</summary>
    public static Money[] Prizes() =>
    [
        new Money(2), new Money(2000), new Money(1.5), new Money(10000), new Money(3), new Money(50000),
    ];

    // The dark edge of each sector's prize label, a deep shade of the sector's colour.
    [RunStatic] static readonly uint[] SectorInk = [0xB0182C, 0x8A5A00, 0x1E6E1C, 0x134F8A, 0x9A4200, 0x5E1E8A];

    const float WheelY = 70;
    const float FaceSize = 640;
    const float FrameSize = 730;
    // Where the prizes sit and the needle reads, from the wheel's centre.
    const float SectorRadius = 200;
    // Each sector's trigger reaches just past half-way to its neighbours, so every angle under
    // the needle touches a sector and only a sliver at a seam touches two.
    const float SectorReach = SectorRadius * 0.52f;

    public static Spin_Wheel_Handler Build(World w, GameObject dialogRoot, RectTransform card, UI_Manager hud)
    {
        var handler = new GameObject(w, "Spin_Wheel_Handler").AddComponent<Spin_Wheel_Handler>();
        handler.values = Prizes();
        handler.Spin_Wheel_Box = dialogRoot;
        var dialog = dialogRoot.GetComponent<Dialog>() ?? throw new InvalidOperationException("The spin wheel dialog is not on the dialog stack.");
        dialog.Close_Action = handler.Close;
        if (card.Find("Close")?.gameObject is { } close)
            handler.Close_btn = close.GetComponent<Button>();

        var glow = Element(w, "Wheel_Glow", card, Center, Center, new Vector2(0, WheelY), new Vector2(900, 900));
        Picture(glow, GameSprites.GlowRays, Color.FromHex(0xFFF1B0, 0.55f));
        glow.gameObject.AddComponent<WheelMover>().turnSpeed = 0.25f;

        var frame = Element(w, "Wheel_Frame", card, Center, Center, new Vector2(0, WheelY), new Vector2(FrameSize, FrameSize));
        Picture(frame, GameSprites.WheelFrame);
        var face = Element(w, "Wheel", frame, Center, Center, Vector2.Zero, new Vector2(FaceSize, FaceSize));
        Picture(face, GameSprites.WheelFace);
        var values = handler.values;
        for (int i = 0; i < values.Length; i++) Sector(w, face, i, values[i]);

        // The needle reads at the sectors' radius straight above the centre.
        var pointer = Element(w, "Needle", frame, Top, Top, new Vector2(0, 52), new Vector2(118, 140));
        Picture(pointer, GameSprites.WheelNeedle);
        var tip = Element(w, "Needle_Tip", frame, Center, Center, new Vector2(0, SectorRadius), new Vector2(4, 4));
        tip.gameObject.AddComponent<CircleCollider2D>().radius = 1f;
        var reader = tip.gameObject.AddComponent<needle>();

        var wheel = frame.gameObject.AddComponent<spinner>();
        wheel.Wheel = face;
        wheel.Ned = reader;
        wheel.Close_btn = handler.Close_btn?.gameObject;
        reader._spinner = wheel;
        var ticker = frame.gameObject.AddComponent<Wheel_Ticker>();
        ticker.Wheel = wheel;
        ticker.Face = face;
        handler.Spin = wheel;

        var prize = Element(w, "Prize_Text", card, Center, Center, new Vector2(0, -352), new Vector2(860, 90));
        handler.Prize_Text = Label(prize, "", 54, Color.FromHex(0x2D5F8A));
        handler.Prize_Text.outlineWidth = 0;
        prize.gameObject.SetActive(false);

        // The spin row: the video spin while a video is ready, its greyed stand-by otherwise.
        var row = Element(w, "Spin_Button", card, Center, Center, new Vector2(0, -488), new Vector2(620, 160));
        Picture(row, GameSprites.ButtonOrange, type: ImageType.Sliced).enabled = false;
        handler.Spin_Button = row.gameObject.AddComponent<Button>();
        var video = Wide_Button(w, row, "Video_Spin_Button", GameSprites.ButtonOrange, raycast: true);
        Picture(Element(w, "Video_Icon", video, Left, Center, new Vector2(90, 4), new Vector2(100, 100)), GameSprites.IconVideo);
        Label(Element(w, "Video_Spin_Label", video, Center, Center, new Vector2(50, 0), new Vector2(400, 110)), "SPIN", 64, Color.white);
        handler.Video_Spin_Button = video.gameObject.AddComponent<Button>();
        handler.Video_Spin_Button.onClick.AddListener(handler.VideoSpin);
        handler.Video_Btn = video.gameObject;

        var disable = Wide_Button(w, row, "Disable", GameSprites.ButtonGrey, raycast: false);
        Picture(Element(w, "Video_Icon", disable, Left, Center, new Vector2(90, 4), new Vector2(100, 100)), GameSprites.IconVideo, Color.FromHex(0xFFFFFF, 0.45f));
        var why = Label(Element(w, "Disable_Label", disable, Center, Center, new Vector2(50, 0), new Vector2(420, 110)), "No video right now", 44, Color.FromHex(0xF2F2F2));
        why.outlineColor = Color.FromHex(0x4A4A4A, 0.8f);
        handler.Disable = disable.gameObject;
        handler.reward = RewardOffers.Offer(w, "Spin_Video_Offer", RewardType.CONTINUE, video.gameObject, disable.gameObject);

        var claim = Element(w, "Claim_Btn", card, Center, Center, new Vector2(0, -488), new Vector2(560, 150));
        Picture(claim, GameSprites.ButtonGreen, type: ImageType.Sliced, raycast: true);
        Label(Stretched(w, "Claim_Label", claim, 14), "CLAIM", 64, Color.white);
        handler.Claim_Btn = claim.gameObject.AddComponent<Button>();
        handler.Claim_Btn.onClick.AddListener(handler.Claim);
        claim.gameObject.SetActive(false);
        return handler;
    }

    /// <summary>
    /// Sector <paramref name="index"/> sits 60° × index anticlockwise from the top, so turning the
    /// wheel to −60° × index brings it under the needle; its object's name is its index.
    /// </summary>
    static void Sector(World w, RectTransform face, int index, Money prize)
    {
        float angle = 60f * index * MathF.PI / 180f;
        var at = new Vector2(-MathF.Sin(angle), MathF.Cos(angle)) * SectorRadius;
        var sector = Element(w, index.ToString(System.Globalization.CultureInfo.InvariantCulture), face, Center, Center, at, new Vector2(210, 230));
        sector.localRotation = 60f * index;
        sector.gameObject.tag = needle.Sector_Tag;
        sector.gameObject.AddComponent<CircleCollider2D>().radius = SectorReach;

        bool speed = Spin_Wheel_Handler.Is_Speed_Sector(index);
        var icon = Element(w, "Prize_Icon", sector, Center, Center, new Vector2(0, 44), new Vector2(100, 100));
        Picture(icon, speed ? GameSprites.IconBoost : GameSprites.Coin);
        var text = speed ? "×" + Spin_Wheel_Handler.Speed_Text(prize) : UI_Manager.Counter_Text(prize.Purge(), 0);
        var label = Label(Element(w, "Prize_Label", sector, Center, Center, new Vector2(0, -34), new Vector2(210, 70)), text, speed ? 58 : 46, Color.white);
        label.outlineColor = Color.FromHex(SectorInk[index], 0.95f);
        label.outlineWidth = 4;
    }

    static RectTransform Wide_Button(World w, RectTransform row, string name, Sprite sprite, bool raycast)
    {
        var rt = Stretched(w, name, row);
        Picture(rt, sprite, type: ImageType.Sliced, raycast: raycast);
        return rt;
    }
}
