/*
 * Ties sprite names to the code that paints them, by handing name and painter pairs to the
 * registry passed in. Nothing is painted while this runs: a painter is a SpritePainter delegate
 * that gets a canvas and a PaintRequest later, with the size, density and border to work from. The
 * names are plain strings, so the compiler can't catch one that differs from the name a sprite
 * carries. The bird painters add their own entries to the same registry at the end.
 */
using Plumora.Desktop.Art.Birds;
using Plumora.Desktop.Art.Painters;

namespace Plumora.Desktop.Art;

/// <summary>Every sprite name the desktop knows how to paint. New art: add a painter and a line here.</summary>
public static class DefaultPainters
{
    public static void RegisterAll(SpritePainters p)
    {
        // The variant is chosen here, at registration, by which member the Paint method is taken
        // from. Day and Evening therefore need two names, as the request carries no field for the
        // time of day.
        p.Register("sky", SkyPainter.Day.Paint);
        p.Register("sky_evening", SkyPainter.Evening.Paint);
        p.Register("ui_panel", PanelPainter.Paint);
        p.Register("ui_bar_back", BarPainters.PaintBack);
        p.Register("ui_bar_fill", BarPainters.PaintFill);
        p.Register("ui_button_green", ButtonPainter.Green.Paint);
        p.Register("ui_button_orange", ButtonPainter.Orange.Paint);
        p.Register("ui_button_blue", ButtonPainter.Blue.Paint);
        p.Register("ui_button_grey", ButtonPainter.Grey.Paint);
        p.Register("ui_badge", BadgePainter.GoldStar.Paint);
        p.Register("ui_level_badge", BadgePainter.Gold.Paint);
        p.Register("ui_level_badge_next", BadgePainter.Blue.Paint);
        p.Register("ui_star", StarPainter.Paint);
        p.Register("ui_coin", CoinPainter.Paint);
        p.Register("particle_soft", ParticlePainter.PaintSoft);
        p.Register("ui_egg_icon", EggPainter.PaintIcon);
        p.Register("ui_scroll_track", ScrollPainters.PaintTrack);
        p.Register("ui_scroll_handle", ScrollPainters.PaintHandle);
        p.Register("ui_dialog_frame", DialogFramePainter.Paint);
        p.Register("ui_ribbon", RibbonPainter.Paint);
        p.Register("ui_glow_rays", EffectPainters.PaintGlowRays);
        // The dim and the blocker share one painter, so a change to it shows in both; only the
        // request, with its name and size, can tell them apart.
        p.Register("ui_dim", PlainPainter.Paint);
        p.Register("ui_blocker", PlainPainter.Paint);
        p.Register("ui_round_button", RoundButtonPainter.Paint);
        p.Register("ui_icon_shop", ShopIconPainter.Paint);
        p.Register("ui_icon_upgrades", UpgradesIconPainter.Paint);
        p.Register("ui_icon_settings", SettingsIconPainter.Paint);
        p.Register("ui_icon_spin", SpinIconPainter.Paint);
        p.Register("ui_icon_boost", BoostIconPainter.PaintIdle);
        p.Register("ui_icon_boost_on", BoostIconPainter.PaintActive);
        // Unlike its neighbours, Factor is called right here, and the painter it returns is what
        // gets registered. Its argument is not the multiplier in the name: x1_5 passes 1, while x2
        // and x3 happen to match.
        p.Register("ui_speed_x1_5", BoostIconPainter.Factor(1));
        p.Register("ui_speed_x2", BoostIconPainter.Factor(2));
        p.Register("ui_speed_x3", BoostIconPainter.Factor(3));
        p.Register("ui_boost_ring", BoostRingPainter.Paint);
        p.Register("ui_icon_automerge", AutoMergeIconPainter.Paint);
        p.Register("ui_icon_offline", OfflineIconPainter.Paint);
        p.Register("ui_icon_arena1", ArenaIconPainter.Leafy.Paint);
        p.Register("ui_icon_arena2", ArenaIconPainter.Blossom.Paint);
        p.Register("ui_exclamation", NoticePainters.PaintExclamation);
        p.Register("ui_close", NoticePainters.PaintClose);
        p.Register("ui_splash", SplashPainter.Paint);
        p.Register("ui_bell", BellPainter.Paint);
        p.Register("ui_icon_video", VideoIconPainter.Paint);
        p.Register("ui_wheel_face", WheelPainters.PaintFace);
        p.Register("ui_wheel_frame", WheelPainters.PaintFrame);
        p.Register("ui_wheel_needle", WheelPainters.PaintNeedle);
        p.Register("ui_owl", OwlPainter.Paint);
        // Same painter as "sky", but under a "ui_" name, which GamePictures sizes by the canvas's
        // pixels per unit instead of the game camera's.
        p.Register("ui_launch_sky", SkyPainter.Day.Paint);

        // None of the names from here on starts with "ui_", so GamePictures prepares those it
        // lists from GameSprites at world density. Adding or dropping that prefix in a rename
        // would also change the size the picture is painted at.
        p.Register("nest", NestPainter.Paint);
        p.Register("nest_outline", NestPainter.PaintOutline);
        p.Register("tree_trunk", TrunkPainter.Oak.Paint);
        p.Register("tree_branch_left", BranchPainter.Leafy.PaintLeft);
        p.Register("tree_branch_right", BranchPainter.Leafy.PaintRight);
        p.Register("tree_leaves", FoliagePainters.PaintLeaves);
        p.Register("tree_crown", FoliagePainters.PaintCrown);
        p.Register("tree_ground", FoliagePainters.PaintGround);
        p.Register("blossom_trunk", TrunkPainter.Cherry.Paint);
        p.Register("blossom_branch_left", BranchPainter.Blossom.PaintLeft);
        p.Register("blossom_branch_right", BranchPainter.Blossom.PaintRight);
        p.Register("blossom_cluster", FoliagePainters.PaintBlossomCluster);
        p.Register("blossom_crown", FoliagePainters.PaintBlossomCrown);
        p.Register("blossom_ground", FoliagePainters.PaintBlossomGround);
        p.Register("scenery_hills", SceneryPainters.PaintHills);
        p.Register("scenery_cloud", SceneryPainters.PaintCloud);
        p.Register("lock_sign", LockSignPainter.Paint);
        p.Register("egg", EggPainter.Paint);
        p.Register("egg_cracked", EggPainter.PaintCracked);
        p.Register("egg_ground_shadow", EffectPainters.PaintGroundShadow);
        p.Register("egg_flash", EffectPainters.PaintFlash);
        p.Register("label_plate", LabelPlatePainter.Paint);
        // Drawn by the same painter class as the "ui_" badges above, so edits to its shared
        // drawing must hold up at world density too.
        p.Register("bird_badge", BadgePainter.Rose.Paint);
        p.Register("magnet", MagnetPainter.Paint);
        p.Register("hand", HandPainter.Paint);
        p.Register("sparkle", EffectPainters.PaintSparkle);
        p.Register("gift_parcel", GiftPainters.PaintParcel);
        p.Register("gift_bow", GiftPainters.PaintBow);

        // Passes on the same registry, so bird parts are to be looked up and added there, not in
        // the list above.
        BirdPainters.RegisterAll(p);
    }
}
