namespace Plumora.Desktop.Window;

/// <summary>Plays the window's input in place of the mouse and keyboard, frame by frame (a recorded play).</summary>
public interface IInputScript
{
    /// <summary>
    /// Moves the script on to this frame and writes the frame's input into the world; null while
    /// it goes on, otherwise the exit code the program ends with.
    /// </summary>
    /// <param name="deltaSeconds">The time this frame will step the game by.</param>
    int? Frame(float deltaSeconds);

    /// <summary>The window closed before the script ended; returns the exit code.</summary>
    int Interrupted();
}
