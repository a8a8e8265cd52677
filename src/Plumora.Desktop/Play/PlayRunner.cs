/*
 * Plays a parsed script against a running world, one frame at a time. Each call of Frame moves one
 * lazy iterator, Run, to its next yield and then feeds the input state it left behind to the
 * world. Run goes through the commands in order and Execute gives each its own iterator, so a
 * command that yields nothing, such as expect or coins, takes no frame and the next one starts
 * within the same call. Failure travels through the shared exitCode: Fail sets it, the command
 * ends its iterator, and Run stops when it sees the code.
 */
using System.Numerics;
using Plumora.Desktop.Window;
using Plumora.Engine.Core;
using Plumora.Game.play;
using Plumora.Platform.Time;

namespace Plumora.Desktop.Play;

/// <summary>
/// Runs a play script in the game's window: each command becomes frames of pointer, wheel and key
/// input as a hand would give them, shots save the view, and a command whose target is missing
/// stops the play with a line in the log and a shot of how the board looked.
/// </summary>
public sealed class PlayRunner : IInputScript
{
    // A hand glides to where it presses, holds a tap for two frames and carries a bird for half a second.
    const int GlideFrames = 6, PressFrames = 2, CarryFrames = 30, HoldFrames = 10, NotchFrames = 4;

    /// <summary>
    /// Holds at least one command, since Parse refuses an empty script.
    /// </summary>
    readonly PlayScript script;
    readonly World world;
    readonly PlayBoard board;
    readonly ScriptedInput input = new();
    readonly string outputFolder;
    readonly Func<string, bool> saveShot;
    readonly IEngineLog log;

    /// <summary>
    /// Created on the first Frame, so nothing of the script runs before the game asks for a frame.
    /// </summary>
    IEnumerator<bool>? frames;
    PlayCommand? current;
    /// <summary>
    /// Length of the frame now being prepared. The waiting loops add it up, so their time is game
    /// frame time and not wall time.
    /// </summary>
    float frameSeconds;
    /// <summary>
    /// Counts the shots the script asked for and got; the picture taken by Fail is not among them.
    /// </summary>
    int shots;
    /// <summary>
    /// Null while the play runs, 0 once the script has ended, 1 after a failure or a closed window.
    /// </summary>
    int? exitCode;

    /// <param name="outputFolder">Where shots with a relative name go.</param>
    /// <param name="saveShot">Saves the view as last drawn to a PNG (and its UI element list); false when it could not.</param>
    public PlayRunner(PlayScript script, World world, string outputFolder, Func<string, bool> saveShot, IEngineLog log)
    {
        this.script = script;
        this.world = world;
        this.outputFolder = outputFolder;
        this.saveShot = saveShot;
        this.log = log;
        board = new PlayBoard(world);
        // The first glide starts from the middle of the screen.
        input.Pointer = world.ScreenSize / 2;
    }

    /// <summary>
    /// Returns null while the play goes on and the exit code once it is over; further calls repeat
    /// that code.
    /// </summary>
    public int? Frame(float deltaSeconds)
    {
        if (exitCode != null) return exitCode;
        // Must be set before MoveNext, because the iterators read it as they resume.
        frameSeconds = deltaSeconds;
        frames ??= Run().GetEnumerator();
        if (!frames.MoveNext())
        {
            // The iterator also ends after a failure, with exitCode already 1; it is still null
            // only when the last command has finished.
            if (exitCode == null)
            {
                log.Info($"play: the script ended after {script.Commands.Count} commands; {shots} shots in {outputFolder}.");
                exitCode = 0;
            }
            return exitCode;
        }
        // Comes after MoveNext, so that the pointer, button and keys just set by the command count
        // for this very frame.
        input.Feed(world.Input);
        return null;
    }

    /// <summary>
    /// For a window closed early: a finished play keeps its code, an unfinished one is logged and
    /// ends with 1.
    /// </summary>
    public int Interrupted()
    {
        if (exitCode != null) return exitCode.Value;
        log.Error($"play: the window was closed at line {current?.Line} ('{current?.Text}') before the script ended.");
        return exitCode ??= 1;
    }

    /// <summary>Every yield is one frame the game steps with the input as set.</summary>
    IEnumerable<bool> Run()
    {
        if (!script.PlaysTheLaunch)
            foreach (var frame in ReachTheGame()) yield return frame;
        // Covers a launch that timed out, in which case no command may start.
        if (exitCode != null) yield break;
        foreach (var command in script.Commands)
        {
            current = command;
            log.Info($"play: line {command.Line}: {command.Text}");
            foreach (var frame in Execute(command)) yield return frame;
            if (exitCode != null) yield break;
        }
    }

    /// <summary>Lets the launch run to the game scene, accepting the privacy policy for the play when it asks.</summary>
    IEnumerable<bool> ReachTheGame()
    {
        // The button can still be found in the frames after the click, so the flag keeps the
        // consent from being given twice.
        bool accepted = false;
        for (float t = 0; world.Scenes.ActiveScene.name != Game.scenes.GameScenes.GameSceneName; t += frameSeconds)
        {
            if (!accepted && world.Find("Continue_Button") != null && world.FindObjectOfType<Game.ui.TevraPrivacyPolicyController>() is { } consent)
            {
                log.Info("play: the privacy policy is accepted for the play.");
                consent.OnClickContinueButton();
                accepted = true;
            }
            if (t > LaunchTimeoutSeconds)
            {
                Fail($"the game scene did not come within {LaunchTimeoutSeconds:0} s of the launch (the scene on show is '{world.Scenes.ActiveScene.name}')");
                yield break;
            }
            yield return true;
        }
    }

    const float LaunchTimeoutSeconds = 60;

    /// <summary>
    /// Picks the iterator for a command; its body runs only when Run enumerates it. Launch has
    /// nothing left to do here, as Run has already acted on PlaysTheLaunch.
    /// </summary>
    IEnumerable<bool> Execute(PlayCommand command) => command switch
    {
        LaunchCommand => Array.Empty<bool>(),
        WaitCommand w => Wait(w.Seconds),
        WaitForCommand w => WaitFor(w.Condition, w.TimeoutSeconds),
        ExpectCommand e => Expect(e.Condition),
        TapCommand t => Tap(t.Target),
        DragCommand d => Drag(d.Breed, d.Target),
        PointDragCommand d => Drag(board.FromTopLeft(d.From.X, d.From.Y), board.FromTopLeft(d.To.X, d.To.Y)),
        WheelCommand w => Wheel(w.Notches),
        KeyCommand k => Key(k),
        ShotCommand s => Shot(s.File),
        BoardCommand b => Board(b),
        CoinsCommand c => Coins(c),
        LevelCommand l => Level(l),
        ClockCommand c => MoveClock(c),
        AwayCommand a => Away(a),
        BoostCommand b => Boost(b),
        RewardCommand r => Reward(r),
        SeedCommand s => Reseed(s.Seed),
        ClipboardCommand c => Paste(c.Pasted),
        AdCommand a => ShowAd(a),
        _ => throw new ArgumentOutOfRangeException(nameof(command)),
    };

    IEnumerable<bool> Wait(float seconds)
    {
        // A hair short, so 2 s at 1/20 s is 40 frames however the sum rounds.
        for (float t = 0; t < seconds - 1e-4f; t += frameSeconds) yield return true;
    }

    /// <summary>
    /// The condition is tested before the time, so one that comes true on the last frame still
    /// passes. One that holds at once costs no frame.
    /// </summary>
    IEnumerable<bool> WaitFor(PlayCondition condition, float timeout)
    {
        for (float t = 0; ; t += frameSeconds)
        {
            if (board.Holds(condition, out var seen)) yield break;
            if (t >= timeout)
            {
                Fail($"it did not come within {timeout:0.#} s (found: {seen})");
                yield break;
            }
            yield return true;
        }
    }

    /// <summary>
    /// Tests once and yields no frame, so it sees the board as the command before left it.
    /// </summary>
    IEnumerable<bool> Expect(PlayCondition condition)
    {
        if (!board.Holds(condition, out var seen)) Fail($"it does not hold (found: {seen})");
        yield break;
    }

    /// <summary>
    /// Takes 9 frames: 6 to glide, 2 with the button down and 1 with it up, which lets the game see
    /// the release before the next command.
    /// </summary>
    IEnumerable<bool> Tap(PlayPoint point)
    {
        if (board.TapPoint(point, out var problem) is not { } target) { Fail(problem); yield break; }
        foreach (var frame in Glide(target)) yield return frame;
        // It may have moved while the pointer came (a landing egg, a scrolling tree).
        if (board.TapPoint(point, out problem) is not { } now) { Fail(problem); yield break; }
        input.Pointer = now;
        input.Pressed = true;
        for (int i = 0; i < PressFrames; i++) yield return true;
        input.Pressed = false;
        yield return true;
    }

    /// <summary>
    /// Takes 49 frames when it succeeds: 6 glide, 2 press, 30 carry, 10 hold and 1 release.
    /// </summary>
    IEnumerable<bool> Drag(int breed, PlayPoint to)
    {
        if (board.FirstBird(breed) is not { } bird) { Fail(board.NoBird(breed)); yield break; }
        // Asked before the pointer moves, so an impossible drop fails without the bird being
        // touched.
        if (board.DropPoint(to, bird, out var problem) == null) { Fail(problem); yield break; }
        foreach (var frame in Glide(board.ToView(PlayBoard.BodyOf(bird)))) yield return frame;

        // Read again after the glide, since the bird may have moved in those 6 frames.
        var from = board.ToView(PlayBoard.BodyOf(bird));
        input.Pointer = from;
        input.Pressed = true;
        for (int i = 0; i < PressFrames; i++) yield return true;
        // The drop point is worked out anew once the bird is held, and the carry aims at this
        // latest value.
        if (board.DropPoint(to, bird, out problem) is not { } target) { input.Pressed = false; Fail(problem); yield break; }
        // Gradually, so the drag leaves its dead zone and the bird's trigger meets the nests on the way.
        for (int i = 1; i <= CarryFrames; i++)
        {
            // The cast keeps the fraction: i = 15 gives 0.5 and i = 30 gives 1, which is the
            // target itself. Whole-number division would leave the pointer at the start until the
            // last step.
            input.Pointer = Vector2.Lerp(from, target, i / (float)CarryFrames);
            yield return true;
        }
        // The pointer rests on the target before the button comes up, so the game has steps to
        // settle the bird over it.
        for (int i = 0; i < HoldFrames; i++) yield return true;
        input.Pressed = false;
        yield return true;
    }

    /// <summary>
    /// Same gesture between two fixed view positions; nothing is looked up, so it cannot fail.
    /// </summary>
    IEnumerable<bool> Drag(Vector2 from, Vector2 to)
    {
        foreach (var frame in Glide(from)) yield return frame;
        input.Pointer = from;
        input.Pressed = true;
        for (int i = 0; i < PressFrames; i++) yield return true;
        for (int i = 1; i <= CarryFrames; i++)
        {
            input.Pointer = Vector2.Lerp(from, to, i / (float)CarryFrames);
            yield return true;
        }
        for (int i = 0; i < HoldFrames; i++) yield return true;
        input.Pressed = false;
        yield return true;
    }

    /// <summary>
    /// Moves from wherever the last command left the pointer and ends exactly on the goal, button
    /// state untouched.
    /// </summary>
    IEnumerable<bool> Glide(Vector2 to)
    {
        var from = input.Pointer;
        for (int i = 1; i <= GlideFrames; i++)
        {
            input.Pointer = Vector2.Lerp(from, to, i / (float)GlideFrames);
            yield return true;
        }
    }

    /// <summary>
    /// Gives one notch at a time with 4 frames for each: -3 becomes three notches of -1 over 12
    /// frames.
    /// </summary>
    IEnumerable<bool> Wheel(int notches)
    {
        for (int n = 0; n < Math.Abs(notches); n++)
        {
            input.AddNotch(Math.Sign(notches));
            for (int i = 0; i < NotchFrames; i++) yield return true;
        }
    }

    IEnumerable<bool> Key(KeyCommand k)
    {
        input.SetKey(k.Key, true);
        for (int i = 0; i < PressFrames; i++) yield return true;
        input.SetKey(k.Key, false);
        yield return true;
    }

    /// <summary>
    /// Yields no frame, so the picture is the view as last drawn. A change made by a command just
    /// before, such as coins, needs a wait in between to be seen.
    /// </summary>
    IEnumerable<bool> Shot(string file)
    {
        var path = Path.IsPathRooted(file) ? file : Path.Combine(outputFolder, file);
        if (saveShot(path)) shots++;
        else Fail($"the view could not be saved to {path}");
        yield break;
    }

    /// <summary>
    /// Place returns null when it worked and the reason when it did not; SetCoins and SetLevel are
    /// used the same way.
    /// </summary>
    IEnumerable<bool> Board(BoardCommand c)
    {
        if (board.Place(c.Floor, c.Nest, c.Breed) is { } problem) Fail(problem);
        yield break;
    }

    IEnumerable<bool> Boost(BoostCommand b)
    {
        if (b.Wheel)
        {
            if (Game.progression.Game_Speed_Manager.instance is { } prize) prize.Speed_X_Factor(b.Factor);
            else Fail("the scene has no spin wheel speed prize");
        }
        else if (Game.progression.Increase_Factor_Handler.instance is { } offer) offer.Apply_Factor(b.Factor);
        else Fail("the scene has no boost offer");
        yield break;
    }

    IEnumerable<bool> Coins(CoinsCommand c)
    {
        if (board.SetCoins(c.Amount) is { } problem) Fail(problem);
        yield break;
    }

    IEnumerable<bool> Level(LevelCommand l)
    {
        if (board.SetLevel(l.Level) is { } problem) Fail(problem);
        yield break;
    }

    IEnumerable<bool> Paste(string text)
    {
        Game.GameContext.Of(world).Clipboard.SetText(text);
        yield break;
    }

    IEnumerable<bool> Reward(RewardCommand r)
    {
        if (Game.progression.Spin_Wheel_Handler.instance is not { } wheel) { Fail("the scene has no spin wheel"); yield break; }
        // Must precede the spin, which would otherwise draw from the old random.
        if (r.Seed is { } seed) world.Random = new Random(seed);
        wheel.Spin_Reward_Given();
    }

    IEnumerable<bool> Reseed(int seed)
    {
        world.Random = new Random(seed);
        yield break;
    }

    // The network name and length a play's ads carry: one of our networks, one round of the clip.
    const string PlayAdNetwork = "Wren Ads";
    static readonly TimeSpan PlayAdLength = TimeSpan.FromSeconds(Game.ads.Ad_Clip.Round_Seconds);
    static readonly Platform.Ads.AdBannerShowing PlayBanner = new(PlayAdNetwork, "Banner", "Bottom");

    /// <summary>
    /// Yields no frame and does not wait for the ad to end, so the script goes on while it shows.
    /// </summary>
    IEnumerable<bool> ShowAd(AdCommand a)
    {
        if (a.What == "house")
        {
            // The ad door's own house entry, as a sequence reaching it would run it.
            if (Game.ads.TevraSdk.Instance is not { } door) { Fail("the game has no ad door"); yield break; }
            door.showAdNetwork(Game.ads.AdNetwork.TEVRAINTERSTITIAL);
            yield break;
        }
        if (Game.ads.Ad_Overlay.instance is not { } screen) { Fail("the scene has no ad screen"); yield break; }
        if (a.What == "banner")
        {
            if (a.Show) screen.ShowBanner(PlayBanner);
            else screen.HideBanner(PlayBanner);
            yield break;
        }
        if (screen.Showing != null) { Fail($"an ad of {screen.Showing.Network} is on screen already"); yield break; }
        // The parser lets only four words through, so what is left here besides rewarded is
        // interstitial.
        var format = a.What == "rewarded" ? Platform.Ads.AdFormat.RewardedVideo : Platform.Ads.AdFormat.Interstitial;
        // The callbacks can run when current is already a later command, so they keep the line of
        // their own.
        int line = a.Line;
        screen.Present(new Platform.Ads.AdShowing(PlayAdNetwork, format, PlayAdLength,
            how => log.Info($"play: the ad of line {line} ended: {(how == Platform.Ads.AdViewEnd.Watched ? "watched" : "closed early")}."),
            () => log.Info($"play: the ad of line {line} was pressed for more.")));
    }

    IEnumerable<bool> MoveClock(ClockCommand c)
    {
        if (Game.GameContext.Of(world).Clock is ShiftedClock clock) clock.Move(TimeSpan.FromSeconds(c.Seconds));
        else Fail("the game's clock cannot be moved");
        yield break;
    }

    // As the window does when minimised and restored: nothing runs in between, and coming back is one event.
    IEnumerable<bool> Away(AwayCommand a)
    {
        // Checked first, so a failure does not leave the world in the background.
        if (Game.GameContext.Of(world).Clock is not ShiftedClock clock) { Fail("the game's clock cannot be moved"); yield break; }
        world.GoToBackground();
        clock.Move(TimeSpan.FromSeconds(a.Seconds));
        world.ComeBack();
    }

    /// <summary>
    /// Records the failure but does not stop the caller, which has to end its own iterator. Before
    /// the first command current is null, so the line number is blank and the picture is named
    /// failed-line-.png.
    /// </summary>
    void Fail(string why)
    {
        exitCode = 1;
        log.Error($"play: line {current?.Line} ('{current?.Text}') failed: {why}.");
        var shot = Path.Combine(outputFolder, $"failed-line-{current?.Line}.png");
        if (saveShot(shot)) log.Error($"play: the view when it failed is in {shot}.");
    }
}
