/*
 * Tests the new-bird dialog: two figures of the previous breed fly together, the first turns into
 * the new breed, the second disappears, and a glow plays for a while. Most tests open it directly
 * through Display_Bird, whose argument is the breed being merged, not the one reached; the last
 * gets there by a real merge. Timing is checked by stepping the harness to just before and just
 * after each change.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.UI;
using Plumora.Game.board;
using Plumora.Game.scenes;
using Plumora.Game.ui;
using Plumora.Testing;
using static Plumora.Game.Tests.board.Board;

namespace Plumora.Game.Tests.board;

public class NewBirdDialogTests
{
    static GameObject Dialog => UI_Manager.Instance!.New_Bird_Dialog!;
    /// <summary>
    /// The figures are reached as the parents of the catalog's two body images, so moving those
    /// images in the hierarchy would break these lookups.
    /// </summary>
    static Transform FigureOne => Catalog.Body!.transform.parent!;
    static Transform FigureTwo => Catalog.Body2!.transform.parent!;
    static GameObject Glow => Catalog.Particle_Sprite!.gameObject;

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void The_two_previous_birds_meet_and_become_the_new_breed_and_the_glow_goes_after_2_5_seconds_of_game_time(float speed)
    {
        using var h = GameHarness.Start();
        h.Step();
        // Game speed is varied because the two phases follow different clocks: the meeting ignores
        // it, while the glow's 2.5 seconds shrink with it.
        Synchronizer.instance!.Game_Speed = speed;
        Catalog.Display_Bird(4); // breed 5 reached

        Assert.True(Dialog.activeSelf);
        Assert.True(FigureOne.gameObject.activeSelf);
        Assert.True(FigureTwo.gameObject.activeSelf);
        Assert.Equal(new Vector3(1.5f, 1, 0), FigureOne.localPosition);
        Assert.Equal(new Vector3(-1.5f, 1, 0), FigureTwo.localPosition);
        Assert.Equal(BirdSprites.NameOf("body", 4), Catalog.Body!.sprite!.name);
        Assert.Equal(BirdSprites.NameOf("body", 4), Catalog.Body2!.sprite!.name);
        Assert.Equal("4. Robin", Catalog.Bird_Name!.text);
        h.Step();
        Assert.False(Glow.activeSelf);

        // The meeting takes 0.5 s of waiting and 0.18 s of flight, whatever the game speed.
        h.StepSeconds(0.6f);
        // At 0.6 s the flight has begun but not ended, since 0.5 + 0.18 = 0.68; the next 0.1 s
        // carries it past the end.
        Assert.True(FigureOne.localPosition.X > 0);
        Assert.True(FigureTwo.gameObject.activeSelf);
        h.StepSeconds(0.1f);
        Assert.Equal(new Vector3(0, 1, 0), FigureOne.localPosition);
        Assert.Equal(BirdSprites.NameOf("body", 5), Catalog.Body!.sprite!.name);
        Assert.Equal(BirdSprites.NameOf("tail", 5), Catalog.Tail!.sprite!.name);
        Assert.Equal("5. Finchy", Catalog.Bird_Name!.text);
        Assert.False(FigureTwo.gameObject.activeSelf);
        Assert.True(Glow.activeSelf);

        // Stops shortly before the glow ends, then steps past it. At speed 1 that is 2.4 s and
        // then 2.55 s; at speed 2 the glow lasts 1.25 s, so 1.15 s and then 1.3 s.
        h.StepSeconds(2.5f / speed - 0.1f);
        Assert.True(Glow.activeSelf);
        h.StepSeconds(0.15f);
        Assert.False(Glow.activeSelf);
        Assert.True(Dialog.activeSelf); // stays until pressed
    }

    [Fact]
    public void Figures_of_a_breed_without_a_visible_eye_show_none_until_the_new_breed_appears()
    {
        using var h = GameHarness.Start();
        h.Step();
        // The eye is hidden through its alpha, and the same image is reused for breed 14, so the
        // alpha has to return to 1 when the picture changes.
        Catalog.Display_Bird(13); // from breed 13 (no eye) to 14
        Assert.Equal(0f, Catalog.Eye!.color.a);
        Assert.Equal(0f, Catalog.Eye2!.color.a);
        h.StepSeconds(0.75f);
        Assert.Equal(1f, Catalog.Eye!.color.a);
    }

    [Fact]
    public void A_breed_beyond_the_catalog_opens_no_dialog()
    {
        using var h = GameHarness.Start();
        h.Step();
        // The argument is the last breed, so the one to reveal would be one past the end of the
        // catalog.
        Catalog.Display_Bird(Catalog.Get_Total_Birds_Length());
        h.StepSeconds(1f);
        Assert.False(Dialog.activeSelf);
        Assert.False(FigureOne.gameObject.activeSelf);
    }

    [Fact]
    public void Pressing_the_dialog_closes_it()
    {
        using var h = GameHarness.Start();
        h.Step();
        Catalog.Display_Bird(1);
        h.StepSeconds(1f);
        h.Click((RectTransform)Dialog.transform);
        Assert.False(Dialog.activeSelf);
    }

    /// <summary>The pictures that draw a figure: the body's own image hands its picture to Body_Picture.</summary>
    static readonly string[] DrawnParts = { "Body_Picture", "Left_Wing", "Right_Wing", "Eye", "Tail" };

    /// <summary>
    /// Asserts that each drawn part of a figure is active, has a picture, is more than half opaque
    /// and has a size; the label names the part and the moment on failure.
    /// </summary>
    static void Whole(Transform figure, string when)
    {
        var body = figure.Find("Body")!.GetComponent<Image>()!;
        // Passing true includes inactive objects, so a hidden part is found and fails the check
        // instead of being left out of the loop.
        foreach (var img in figure.GetComponentsInChildren<Image>(true).Where(i => DrawnParts.Contains(i.gameObject.name)))
        {
            string part = $"{figure.gameObject.name}/{img.gameObject.name} {when}";
            Assert.True(img.gameObject.activeInHierarchy && img.enabled, $"{part} is hidden");
            Assert.True(img.sprite != null, $"{part} has no picture");
            Assert.True(img.color.a > 0.5f, $"{part} is see-through ({img.color.a})");
            Assert.True(img.rectTransform.sizeDelta.X > 0 && img.rectTransform.sizeDelta.Y > 0, $"{part} has no size");
        }
        // The body's own image is not among the drawn parts, so its picture must be the very same
        // sprite that Body_Picture shows.
        Assert.Same(body.sprite, figure.Find("Body")!.Find("Body_Picture")!.GetComponent<Image>()!.sprite);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void From_the_frame_it_opens_the_dialog_draws_both_birds_whole_after_an_auto_merge_or_a_hand_merge(bool auto)
    {
        // In the auto case the merger's lock status is set to 1 during setup and nobody carries
        // the bird; the pair on nests 1 and 3 must then merge by itself.
        using var h = GameHarness.StartPastTutorial(h => { if (auto) K.Set_Auto_Merger_Lock_Status(1); });
        h.ClearEggs();
        var a = h.PutBird(1, 0, 1);
        h.PutBird(1, 3, 1);
        if (!auto) h.Carry(a, h.Nest(1, 3));
        // Waits at most 12 seconds for the dialog. No step may be added between this and the
        // checks below, or they would no longer look at the frame in which it opened.
        h.Until("the new-bird dialog opens", () => Dialog.activeSelf, 12f);

        // What this frame holds is what the window draws.
        Whole(FigureOne, "as the dialog opens");
        Whole(FigureTwo, "as the dialog opens");
        Assert.Equal(BirdSprites.NameOf("body", 1), Catalog.Body!.sprite!.name);
        // 0.75 s is past the 0.68 s meeting, so the first figure now shows breed 2.
        h.StepSeconds(0.75f);
        Whole(FigureOne, "as the new breed");
        Assert.Equal(BirdSprites.NameOf("body", 2), Catalog.Body!.sprite!.name);
    }
}
