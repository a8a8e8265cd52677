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
        Game_Controller.level_Count = new Money();
        UI_Manager.instance = null;
        My_Game_Analytics.instance = null;
    }
}
