using Plumora.Game.play;

namespace Plumora.Testing;

/// <summary>
/// Named steps, so a test reads like a play and a failure says which step broke: <c>Until</c>
/// steps frames until something holds, <c>Check</c> asserts it now. The conditions are the play
/// scripts' own (<see cref="PlayConditions"/>), read through the same <see cref="PlayBoard"/>.
/// </summary>
public sealed partial class GameHarness
{
    readonly List<string> stepsPassed = new();
    PlayBoard? board;

    /// <summary>The board as a play reads it.</summary>
    public PlayBoard Board => board != null && board.World == World ? board : board = new PlayBoard(World);

    /// <summary>The names of the steps that held so far, in order.</summary>
    public IReadOnlyList<string> StepsPassed => stepsPassed;

    /// <summary>Steps frames until the condition holds; fails after <paramref name="seconds"/> of frames. Returns the seconds it took.</summary>
    public float Until(string step, PlayCondition condition, float seconds)
        => Until(step, () => condition.Holds(Board, out var seen) ? null : seen, seconds);

    /// <summary>Steps frames until <paramref name="condition"/> is true; <paramref name="seen"/> describes the board when it never is.</summary>
    public float Until(string step, Func<bool> condition, float seconds, Func<string>? seen = null)
        => Until(step, () => condition() ? null : seen?.Invoke() ?? "it stayed false", seconds);

    /// <summary>Steps frames until <paramref name="holds"/> accepts what <paramref name="read"/> reads, and returns that; the last reading is what a failure shows.</summary>
    public T Until<T>(string step, Func<T> read, Func<T, bool> holds, float seconds)
    {
        T value = read();
        Until(step, () => holds(value = read()) ? null : $"{Show(value)}", seconds);
        return value;
    }

    /// <summary>Fails unless the condition holds now.</summary>
    public void Check(string step, PlayCondition condition)
    {
        if (!condition.Holds(Board, out var seen)) throw Failed(step, "does not hold", seen);
        stepsPassed.Add(step);
    }

    /// <summary>Fails unless <paramref name="condition"/> is true now.</summary>
    public void Check(string step, bool condition, string? seen = null)
    {
        if (!condition) throw Failed(step, "does not hold", seen);
        stepsPassed.Add(step);
    }

    /// <summary>Fails unless <paramref name="actual"/> equals <paramref name="expected"/>.</summary>
    public void Check<T>(string step, T expected, T actual)
    {
        if (!EqualityComparer<T>.Default.Equals(expected, actual)) throw Failed(step, $"expected {Show(expected)}", Show(actual));
        stepsPassed.Add(step);
    }

    /// <summary>Taps what a play's <c>tap</c> points at, found as the play runner finds it; fails when there is nothing there.</summary>
    public void Tap(string step, PlayPoint point)
    {
        if (Board.TapPoint(point, out var problem) is not { } at) throw Failed(step, "found nothing to tap", problem);
        ClickScreen(at);
        stepsPassed.Add(step);
    }

    /// <summary><paramref name="probe"/> gives null once it holds, else what it sees instead.</summary>
    float Until(string step, Func<string?> probe, float seconds)
    {
        int frames = Math.Max(0, (int)MathF.Ceiling(seconds / FrameTime - 1e-4f));
        for (int frame = 0; ; frame++)
        {
            var seen = probe();
            if (seen == null)
            {
                stepsPassed.Add(step);
                return frame * FrameTime;
            }
            if (frame >= frames) throw Failed(step, $"did not happen within {seconds:0.###} s ({frames} frames)", seen);
            Step();
        }
    }

    StepFailedException Failed(string step, string what, string? seen)
    {
        var message = $"Step '{step}' {what}";
        if (seen != null) message += $"; seen: {seen}";
        message += stepsPassed.Count == 0 ? "; no step had passed before it." : $"; the last step that passed: '{stepsPassed[^1]}'.";
        return new StepFailedException(message);
    }

    static string Show<T>(T value) => value switch
    {
        null => "null",
        string s => $"'{s}'",
        _ => value.ToString() ?? "null",
    };
}
