using System.Numerics;
using Plumora.Engine.Rendering;

namespace Plumora.Game.scenes;

/// <summary>The pictures the scenes use, by name and size; the desktop paints each name.</summary>
public static class GameSprites
{
    public static readonly Sprite Sky = new("sky", new Vector2(SceneFigures.CameraWidth, SceneFigures.CameraHeight));
    /// <summary>The warm evening over the second tree; it fades in over the day sky as the view slides across.</summary>
    public static readonly Sprite SkyEvening = new("sky_evening", new Vector2(SceneFigures.CameraWidth, SceneFigures.CameraHeight));

    // UI pictures, sized in canvas units of the 1080 × 1920 layout.
    public static readonly Sprite Panel = new("ui_panel", new Vector2(160, 160)) { border = new Vector4(48, 48, 48, 48) };
    public static readonly Sprite BarBack = new("ui_bar_back", new Vector2(640, 72)) { border = new Vector4(36, 36, 36, 36) };
    public static readonly Sprite BarFill = new("ui_bar_fill", new Vector2(620, 52));
    public static readonly Sprite ButtonGreen = new("ui_button_green", new Vector2(420, 140)) { border = new Vector4(60, 60, 60, 60) };
    public static readonly Sprite ButtonOrange = new("ui_button_orange", new Vector2(420, 140)) { border = new Vector4(60, 60, 60, 60) };
    public static readonly Sprite Badge = new("ui_badge", new Vector2(170, 170));
    public static readonly Sprite LevelBadge = new("ui_level_badge", new Vector2(170, 170));
    public static readonly Sprite NextLevelBadge = new("ui_level_badge_next", new Vector2(150, 150));
    public static readonly Sprite Star = new("ui_star", new Vector2(64, 64));
    public static readonly Sprite Coin = new("ui_coin", new Vector2(96, 96));
    public static readonly Sprite EggIcon = new("ui_egg_icon", new Vector2(120, 140));
    public static readonly Sprite ScrollTrack = new("ui_scroll_track", new Vector2(44, 600)) { border = new Vector4(22, 22, 22, 22) };
    public static readonly Sprite ScrollHandle = new("ui_scroll_handle", new Vector2(72, 120)) { border = new Vector4(30, 30, 30, 30) };
    public static readonly Sprite DialogFrame = new("ui_dialog_frame", new Vector2(300, 300)) { border = new Vector4(90, 90, 90, 90) };
    public static readonly Sprite Ribbon = new("ui_ribbon", new Vector2(760, 170)) { border = new Vector4(120, 0, 120, 0) };
    public static readonly Sprite GlowRays = new("ui_glow_rays", new Vector2(900, 900));
    public static readonly Sprite IconSettings = new("ui_icon_settings", new Vector2(120, 120));
    public static readonly Sprite Dim = new("ui_dim", new Vector2(16, 16));
    public static readonly Sprite Blocker = new("ui_blocker", new Vector2(16, 16));
    public static readonly Sprite Bell = new("ui_bell", new Vector2(120, 120));
    public static readonly Sprite IconVideo = new("ui_icon_video", new Vector2(120, 120));
    public static readonly Sprite ButtonGrey = new("ui_button_grey", new Vector2(420, 140)) { border = new Vector4(60, 60, 60, 60) };
    public static readonly Sprite ButtonBlue = new("ui_button_blue", new Vector2(420, 140)) { border = new Vector4(60, 60, 60, 60) };
    public static readonly Sprite RoundButton = new("ui_round_button", new Vector2(170, 170));
    public static readonly Sprite IconShop = new("ui_icon_shop", new Vector2(120, 120));
    public static readonly Sprite IconUpgrades = new("ui_icon_upgrades", new Vector2(120, 120));
    public static readonly Sprite IconSpin = new("ui_icon_spin", new Vector2(120, 120));
    public static readonly Sprite IconBoost = new("ui_icon_boost", new Vector2(120, 120));
    public static readonly Sprite IconBoostOn = new("ui_icon_boost_on", new Vector2(120, 120));
    public static readonly Sprite SpeedX1_5 = new("ui_speed_x1_5", new Vector2(120, 120));
    public static readonly Sprite SpeedX2 = new("ui_speed_x2", new Vector2(120, 120));
    public static readonly Sprite SpeedX3 = new("ui_speed_x3", new Vector2(120, 120));
    public static readonly Sprite BoostRing = new("ui_boost_ring", new Vector2(160, 160));
    public static readonly Sprite IconAutoMerge = new("ui_icon_automerge", new Vector2(120, 120));
    public static readonly Sprite IconOffline = new("ui_icon_offline", new Vector2(120, 120));
    public static readonly Sprite IconArena1 = new("ui_icon_arena1", new Vector2(120, 120));
    public static readonly Sprite IconArena2 = new("ui_icon_arena2", new Vector2(120, 120));
    public static readonly Sprite Exclamation = new("ui_exclamation", new Vector2(64, 64));
    public static readonly Sprite Close = new("ui_close", new Vector2(96, 96));
    /// <summary>The prize wheel's face: six coloured sectors, sector i centred 60° × i anticlockwise from the top.</summary>
    public static readonly Sprite WheelFace = new("ui_wheel_face", new Vector2(640, 640));
    /// <summary>The fixed golden rim with its lights that the wheel turns inside.</summary>
    public static readonly Sprite WheelFrame = new("ui_wheel_frame", new Vector2(730, 730));
    /// <summary>The red pointer over the wheel's top, pointing down.</summary>
    public static readonly Sprite WheelNeedle = new("ui_wheel_needle", new Vector2(118, 140));
    public static readonly Sprite Splash = new("ui_splash", new Vector2(1080, 1920));
    /// <summary>The bonus owl, wings spread, a coin in its claws.</summary>
    public static readonly Sprite Owl = new("ui_owl", new Vector2(260, 240));
    /// <summary>The sign on a button that plays a rewarded video.</summary>
    /// <summary>The pointing hand drawn on the HUD (the scroll hint).</summary>
    public static readonly Sprite HandUi = new("hand", new Vector2(150, 172), new Vector2(0.3f, 0.95f));

    // World pictures, sized in world units (the camera sees 20 units from top to bottom).
    public static readonly Sprite Nest = new("nest", new Vector2(2.8f, 1.5f), new Vector2(0.5f, 0.5f));
    /// <summary>The glowing rim of a nest that holds an unhatched egg.</summary>
    public static readonly Sprite NestOutline = new("nest_outline", new Vector2(3.2f, 1.9f));
    public static readonly Sprite Trunk = new("tree_trunk", new Vector2(3.0f, 24f));
    public static readonly Sprite BranchLeft = new("tree_branch_left", new Vector2(5.2f, 1.6f), new Vector2(1f, 0.5f));
    public static readonly Sprite BranchRight = new("tree_branch_right", new Vector2(5.2f, 1.6f), new Vector2(0f, 0.5f));
    public static readonly Sprite Leaves = new("tree_leaves", new Vector2(4.2f, 3.2f));
    public static readonly Sprite Crown = new("tree_crown", new Vector2(11f, 7f));
    public static readonly Sprite Ground = new("tree_ground", new Vector2(14f, 4f));
    // The second tree, in blossom: its own bark, branches, crown and petal-strewn ground.
    public static readonly Sprite BlossomTrunk = new("blossom_trunk", new Vector2(3.0f, 24f));
    public static readonly Sprite BlossomBranchLeft = new("blossom_branch_left", new Vector2(5.2f, 1.6f), new Vector2(1f, 0.5f));
    public static readonly Sprite BlossomBranchRight = new("blossom_branch_right", new Vector2(5.2f, 1.6f), new Vector2(0f, 0.5f));
    public static readonly Sprite BlossomCluster = new("blossom_cluster", new Vector2(4.2f, 3.2f));
    public static readonly Sprite BlossomCrown = new("blossom_crown", new Vector2(11f, 7f));
    public static readonly Sprite BlossomGround = new("blossom_ground", new Vector2(14f, 4f));
    // The country between the trees, passed on the way from one to the other.
    public static readonly Sprite FarHills = new("scenery_hills", new Vector2(16f, 4.5f));
    public static readonly Sprite Cloud = new("scenery_cloud", new Vector2(4.8f, 2.2f));
    public static readonly Sprite LockSign = new("lock_sign", new Vector2(6.4f, 4.6f));
    public static readonly Sprite Egg = new("egg", new Vector2(1.3f, 1.6f));
    public static readonly Sprite EggCracked = new("egg_cracked", new Vector2(1.3f, 1.6f));
    public static readonly Sprite EggGroundShadow = new("egg_ground_shadow", new Vector2(1.5f, 0.45f));
    /// <summary>The ring that flashes out when an egg lands.</summary>
    public static readonly Sprite EggFlash = new("egg_flash", new Vector2(1.4f, 1.4f));
    public static readonly Sprite LabelPlate = new("label_plate", new Vector2(1.0f, 0.62f));
    public static readonly Sprite BirdBadge = new("bird_badge", new Vector2(0.62f, 0.62f));
    public static readonly Sprite Magnet = new("magnet", new Vector2(1.6f, 1.6f));
    public static readonly Sprite Hand = new("hand", new Vector2(1.3f, 1.5f), new Vector2(0.3f, 0.95f));
    public static readonly Sprite GiftParcel = new("gift_parcel", new Vector2(1.5f, 1.45f));
    public static readonly Sprite GiftBow = new("gift_bow", new Vector2(1.2f, 0.7f));
    public static readonly Sprite Sparkle = new("sparkle", new Vector2(0.5f, 0.5f));
}
