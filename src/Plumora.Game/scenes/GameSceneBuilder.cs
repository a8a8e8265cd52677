using System.Numerics;
using System.Runtime.CompilerServices;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Game.analytics;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.eggs;
using Plumora.Game.progression;
using Plumora.Game.ui;

namespace Plumora.Game.scenes;

/// <summary>
/// Builds the game scene: the state store, the hub, the board, the camera, the HUD, the tree's
/// scrolling and the backups (who goes first is their update order, not the build order). It is
/// built in steps, each saying how much is done, so a load behind the loading screen keeps its pace.
/// </summary>
public static class GameSceneBuilder
{
    public static IEnumerable<float> Steps(World w)
    {
        var keys = new GameObject(w, "Keys").AddComponent<Keys>();
        keys.Total_Birds_Breeds = SceneFigures.Total_Birds_Breeds;
        keys.Total_Tree_floor = SceneFigures.Total_Tree_floor;
        keys.Egg_Genetrator_Time = SceneFigures.Egg_Genetrator_Time;
        keys.Arena_2_Separator_Bird_Value = SceneFigures.Arena_2_Separator_Bird_Value;

        // Kept across scene loads; the copy a later load brings steps aside for it.
        new GameObject(w, "Reset_Game_With_Earning").AddComponent<Reset_Game_With_Earning>();
        new GameObject(w, "Game_Analytics").AddComponent<My_Game_Analytics>();
        AdsBuilder.Build(w);
        yield return 0.06f;

        var hubGo = new GameObject(w, "Game_Controller");
        var hub = hubGo.AddComponent<Game_Controller>();
        var save = hubGo.AddComponent<Save_Values>();
        save.k = keys;
        var treeLength = hubGo.AddComponent<Total_Tree_Length>();
        save.T_T_L = treeLength;
        new GameObject(w, "OfflineTimeManager").AddComponent<OfflineTimeManager>();
        new GameObject(w, "StayAwake").AddComponent<StayAwake>();
        new GameObject(w, "Update_Screen").AddComponent<Update_Screen>();
        var (sounds, music) = SoundBuilder.Build(w);
        yield return 0.12f;

        var camGo = new GameObject(w, "Main Camera") { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.orthographicSize = SceneFigures.CameraHeight / 2f;
        cam.backgroundColor = Color.FromHex(0x8FD3F4);
        camGo.transform.localPosition = new Vector3(0, TreeLayout.ViewAboveFloor, -10);
        hub.cam = cam;

        var sky = GameObject.Create(w, "Sky", camGo.transform);
        sky.transform.localPosition = new Vector3(0, 0, 20);
        var skyRenderer = sky.AddComponent<SpriteRenderer>();
        skyRenderer.sprite = GameSprites.Sky;
        skyRenderer.sortingLayerName = SortingLayerNames.Background;
        skyRenderer.sortingOrder = -100;

        hubGo.AddComponent<Currency_Handler>();
        hub.Merging_Sound = sounds.Source(Sound_Effect.Merge);
        new GameObject(w, "Per_Sec_Icnome_Handler").AddComponent<Per_Sec_Icnome_Handler>();
        yield return 0.15f;

        var built = new StrongBox<BoardParts>();
        foreach (var done in BoardBuilder.Steps(w, hub, save, treeLength, built))
            yield return 0.15f + 0.45f * done;
        var board = built.Value ?? throw new InvalidOperationException("The board's last step hands over its parts.");
        var hud = HudBuilder.Build(w, hub, board.Floors[0], sounds);
        yield return 0.76f;
        PromoIconBuilder.Build(w, hud.transform);
        SettingsBuilder.Build(w, hud.transform, hud.Dialogs!, [music], sounds.Sources.OfType<Engine.Audio.AudioSource>().ToArray());
#if DEBUG
        // A tester's keys for the time scale, in debug builds only.
        new GameObject(w, "KeyPressPaused").AddComponent<KeyPressPaused>();
#endif
        hud.Merging_Magnet = board.Magnet;
        yield return 0.84f;
        var mover = ScrollBuilder.Build(w, board, hud);
        yield return 0.86f;
        ArenaSwitchBuilder.Build(w, hud, board, mover, camGo);
        yield return 0.87f;
        NewBirdDialogBuilder.Build(w, hud, board.Catalog, hub.New_Bird_Dialog_Box_Handler_i!);
        yield return 0.89f;
        TutorialBuilder.Build(w, hud);
        yield return 0.9f;
        OwlBonusBuilder.Build(w, hud);
        yield return 0.91f;
        RateUsBuilder.Build(w, hud.Dialogs ?? throw new InvalidOperationException("The HUD's dialog stack is built before the rate-us dialog."), hub);
        AdOverlayBuilder.Build(w, hud.Dialogs ?? throw new InvalidOperationException("The HUD's dialog stack is built before the ad screen."));
        yield return 0.95f;

        var touch = new GameObject(w, "Tap_Particle");
        var touchEffect = touch.AddComponent<Tap_Particle_Handler>();
        touchEffect.particle = Effects.Touch(touch);
        touchEffect.cam = cam;

        new GameObject(w, "Backup_Keeper").AddComponent<Backup_Keeper>().save = save;
        new GameObject(w, "Save_Mover").AddComponent<Save_Mover>();
        yield return 1f;
    }
}
