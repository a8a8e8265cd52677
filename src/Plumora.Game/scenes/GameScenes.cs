using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;

namespace Plumora.Game.scenes;

/// <summary>Registers the game's scenes with the world.</summary>
public static class GameScenes
{
    public const string GameSceneName = "Game";

    public static void Register(World world)
    {
        world.Scenes.Register(GameSceneName, (w, _) => BuildGame(w));
    }

    static void BuildGame(World w)
    {
        var cam = new GameObject(w, "Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().orthographicSize = 10f;
        var sky = new GameObject(w, "Sky");
        sky.AddComponent<SpriteRenderer>().sprite = new Sprite("sky", new Vector2(11.25f, 20f));
        var canvasGo = new GameObject(w, "HUD", ui: true);
        canvasGo.AddComponent<Canvas>();
        var label = GameObject.Create(w, "Level_Text", canvasGo.transform, ui: true);
        ((RectTransform)label.transform).Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(600, 120));
        label.AddComponent<Text>().text = "Plumora";
    }
}
