using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;
using Plumora.Game.board;
using Plumora.Game.ui;
using static Plumora.Game.scenes.UiBuild;

namespace Plumora.Game.scenes;

/// <summary>
/// The rate-us card: five stars, the question, and the answers of each question (one pair shown at
/// a time). It has no close button; Esc is its "no". The question is offered after each level-up taken.
/// </summary>
internal static class RateUsBuilder
{
    static readonly Color Ink = Color.FromHex(0x2D5F8A);

    public static Rate_Us_Handler Build(World w, Dialog_Stack stack, Game_Controller hub)
    {
        var canvas = new GameObject(w, "Rate_Us_Canvas", ui: true);
        canvas.AddComponent<Canvas>().sortingOrder = 27;
        var screen = HudDialogs.Screen(w, canvas.transform, "DOyoulike_game", "PLUMORA", out var card, out _, closable: false);
        card.sizeDelta = new Vector2(900, 900);

        // On the canvas, which stays active: the handler wakes with the scene and its routine runs while the card is hidden.
        var handler = canvas.AddComponent<Rate_Us_Handler>();
        handler.DOyoulike_game = screen;

        var stars = Element(w, "Stars", card, Center, Center, new Vector2(0, 200), new Vector2(600, 110));
        for (int i = 0; i < 5; i++)
        {
            var star = Element(w, "Star_" + i, stars, Left, Center, new Vector2(60 + i * 120, i is 1 or 3 ? 8 : i == 2 ? 16 : 0), new Vector2(104, 104));
            Picture(star, GameSprites.Star);
        }

        var question = Element(w, "Rate_Us_Text", card, Center, Center, new Vector2(0, 30), new Vector2(800, 150));
        handler.text = Label(question, Rate_Us_Handler.Like_Question, 58, Ink);
        handler.text.outlineWidth = 0;

        handler.DOyoulike_game_buttons_parent = Answers(w, card, "DOyoulike_game_buttons_parent", "Like", "YES", "NO", handler.DoyoulikeYes, handler.DoyoulikeNo);
        handler.rate_me_buttons_parent = Answers(w, card, "rate_me_buttons_parent", "Rate_Me", "RATE IT", "NOT NOW", handler.rate_me_yes, handler.rate_me_no);
        handler.rate_me_buttons_parent.SetActive(false);

        screen.SetActive(false);
        stack.Add(screen, close: handler.Answer_No);
        hub.Level_Completed += handler.Level_Up_Taken;
        return handler;
    }

    // A pair of answers side by side: yes in green, no in grey.
    static GameObject Answers(World w, RectTransform card, string name, string prefix, string yes, string no, Action onYes, Action onNo)
    {
        var row = Element(w, name, card, Center, Center, new Vector2(0, -220), new Vector2(800, 160));
        Answer(w, row, prefix + "_Yes", yes, GameSprites.ButtonGreen, new Vector2(-200, 0), onYes);
        Answer(w, row, prefix + "_No", no, GameSprites.ButtonGrey, new Vector2(200, 0), onNo);
        return row.gameObject;
    }

    static void Answer(World w, RectTransform row, string name, string label, Sprite face, Vector2 at, Action click)
    {
        var rt = Element(w, name, row, Center, Center, at, new Vector2(360, 150));
        Picture(rt, face, type: ImageType.Sliced, raycast: true);
        Label(Stretched(w, name + "_Label", rt, 12), label, 54, Color.white);
        rt.gameObject.AddComponent<Button>().onClick.AddListener(click);
    }
}
