/*
 * Sets the static fields through which the game's systems are reached back to their empty values,
 * in one call. It only drops references and does not destroy the objects behind them, so code that
 * reads a slot afterwards finds null until a new object fills it. A slot missing from the list
 * keeps its old value.
 */
using Plumora.Game.analytics;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.ui;

namespace Plumora.Game.scenes;

/// <summary>Clears the static instance slots when a scene goes, so a new scene never sees an old one.</summary>
public static class GameStatics
{
    public static void Reset()
    {
        Keys.instance = null;
        Save_Values.instance = null;
        Total_Tree_Length.instance = null;
        Game_Controller.instance = null;
        // This slot holds an amount, not an object to look up, so it gets a fresh Money instead of
        // null.
        Game_Controller.level_Count = new Money();
        UI_Manager.Instance = null;
        My_Game_Analytics.instance = null;
        Synchronizer.instance = null;
        Nest_Lock_System.instance = null;
        New_Bird_Dialog_Box_Handler.instance = null;
        Object_Dynamic_Creation_Handler.instance = null;
        Dynamic_Egg_Creation_Handler.instance = null;
        Birds_Breed.instance = null;
        Bird_Breed_convertor.instance = null;
        BackGround_Movement.instance = null;
        birds.Birds_Movement_Synchronizer.instance = null;
        eggs.Egg_Manager.instance = null;
        eggs.Egg_Appearing_Extension.instance = null;
        progression.OfflineTimeManager.instance = null;
        Setting_Manager.instance = null;
        Backup_Keeper.instance = null;
        Tutorial_Manager.instance = null;
        eggs.Quick_Tap.instance = null;
        eggs.Per_Sec_Icnome_Handler.instance = null;
        Currency_Handler.instance = null;
        upgrades.Creature_Gift_Manager.instance = null;
        upgrades.Dyanamic_Scroll_Bar.instance = null;
        Explcamation_Mark_Handler.instance = null;
        // These three are static too, so they are shared by all the flying coins and would
        // otherwise carry over into the next scene.
        CoinsAnimation.delay = 0;
        CoinsAnimation.count = 0;
        CoinsAnimation.check = false;
    }
}
