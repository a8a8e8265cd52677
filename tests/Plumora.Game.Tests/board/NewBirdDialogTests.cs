/*
 * Plays the dialog that Display_Bird opens for a new breed: two figures of the old breed fly
 * together, one becomes the next breed, a glow shows for a while, and the dialog stays until it is
 * pressed. The argument is the old breed, so 4 shows two birds of breed 4 and ends on breed 5.
 * Tests open the dialog, step simulated time to a chosen point of that sequence and read the
 * pictures through Catalog.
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
    /// Body is just one picture of a figure; the object that moves and is switched on or off is its
    /// parent.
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
        Synchronizer.instance!.Game_Speed = speed;
        Catalog.Display_Bird(4); // breed 5 reached

        Assert.True(Dialog.activeSelf);
        Assert.True(FigureOne.gameObject.activeSelf);
        Assert.True(FigureTwo.gameObject.activeSelf);
        // The figures start 1.5 to either side of the point (0, 1, 0) where they meet.
        Assert.Equal(new Vector3(1.5f, 1, 0), FigureOne.localPosition);
        Assert.Equal(new Vector3(-1.5f, 1, 0), FigureTwo.localPosition);
        Assert.Equal(BirdSprites.NameOf("body", 4), Catalog.Body!.sprite!.name);
        Assert.Equal(BirdSprites.NameOf("body", 4), Catalog.Body2!.sprite!.name);
        Assert.Equal("4. Robin", Catalog.Bird_Name!.text);
        h.Step();
        Assert.False(Glow.activeSelf);

        // The meeting takes 0.5 s of waiting and 0.18 s of flight, whatever the game speed.
        h.StepSeconds(0.6f);
        // About 0.62 s have passed, counting the single frame above: the flight began at 0.5 s and
        // ends at 0.68 s, so the first figure is still on its way. The next 0.1 s takes it past
        // the end.
        Assert.True(FigureOne.localPosition.X > 0);
        Assert.True(FigureTwo.gameObject.activeSelf);
        h.StepSeconds(0.1f);
        Assert.Equal(new Vector3(0, 1, 0), FigureOne.localPosition);
        Assert.Equal(BirdSprites.NameOf("body", 5), Catalog.Body!.sprite!.name);
        Assert.Equal(BirdSprites.NameOf("tail", 5), Catalog.Tail!.sprite!.name);
        Assert.Equal("5. Finchy", Catalog.Bird_Name!.text);
        Assert.False(FigureTwo.gameObject.activeSelf);
        Assert.True(Glow.activeSelf);

        // The glow does depend on game speed: it lasts 2.5 s at speed 1 and 1.25 s at speed 2. The
        // checks fall shortly before and shortly after its end.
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
        Catalog.Display_Bird(13); // from breed 13 (no eye) to 14
        // The eye is hidden by a zero alpha, so the colour has to be read here and not the active
        // flag.
        Assert.Equal(0f, Catalog.Eye!.color.a);
        Assert.Equal(0f, Catalog.Eye2!.color.a);
        // 0.75 s is just past the 0.68 s meeting, when the figure has taken the look of breed 14.
        h.StepSeconds(0.75f);
        Assert.Equal(1f, Catalog.Eye!.color.a);
    }

    [Fact]
    public void A_breed_beyond_the_catalog_opens_no_dialog()
    {
        using var h = GameHarness.Start();
        h.Step();
        Catalog.Display_Bird(Catalog.Get_Total_Birds_Length());
        // The wait outlasts the whole meeting, so a dialog that opened late would be caught as
        // well.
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
}
