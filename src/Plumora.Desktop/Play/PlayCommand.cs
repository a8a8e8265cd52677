using Plumora.Engine.Input;
using Plumora.Game.play;

namespace Plumora.Desktop.Play;

/// <summary>One line of a play script; <see cref="Line"/> and <see cref="Text"/> name it in the log.</summary>
public abstract record PlayCommand(int Line, string Text);

/// <summary>Let the game run for this many seconds of frames.</summary>
public sealed record WaitCommand(int Line, string Text, float Seconds) : PlayCommand(Line, Text);

/// <summary>Let the game run until the condition holds; the play fails when it does not within the time.</summary>
public sealed record WaitForCommand(int Line, string Text, PlayCondition Condition, float TimeoutSeconds) : PlayCommand(Line, Text);

/// <summary>The condition must hold now.</summary>
public sealed record ExpectCommand(int Line, string Text, PlayCondition Condition) : PlayCommand(Line, Text);

/// <summary>Glide the pointer to the point, press, release.</summary>
public sealed record TapCommand(int Line, string Text, PlayPoint Target) : PlayCommand(Line, Text);

/// <summary>Pick up the first bird of a breed and carry it to a point, as a hand on the mouse would.</summary>
public sealed record DragCommand(int Line, string Text, int Breed, PlayPoint Target) : PlayCommand(Line, Text);

/// <summary>Press a view pixel and carry the pointer to another, whatever lies under it.</summary>
public sealed record PointDragCommand(int Line, string Text, ViewPoint From, ViewPoint To) : PlayCommand(Line, Text);

/// <summary>Turn the mouse wheel; positive notches roll it up.</summary>
public sealed record WheelCommand(int Line, string Text, int Notches) : PlayCommand(Line, Text);

/// <summary>Press and release a key.</summary>
public sealed record KeyCommand(int Line, string Text, KeyCode Key) : PlayCommand(Line, Text);

/// <summary>Save the view as it stands as a PNG, with its UI element list beside it.</summary>
public sealed record ShotCommand(int Line, string Text, string File) : PlayCommand(Line, Text);

/// <summary>Put a bird straight into a nest (a shortcut for plays, not a move a player can make).</summary>
/// <param name="Nest">The nest's place on its floor, or null for the first empty one.</param>
public sealed record BoardCommand(int Line, string Text, int Floor, int? Nest, int Breed) : PlayCommand(Line, Text);

/// <summary>Set the coin total, as if the player had earned it (a shortcut for plays).</summary>
public sealed record CoinsCommand(int Line, string Text, Plumora.Game.economy.Money Amount) : PlayCommand(Line, Text);

/// <summary>Set the player's level, as if the level-ups had been taken (a shortcut for plays).</summary>
public sealed record LevelCommand(int Line, string Text, int Level) : PlayCommand(Line, Text);

/// <summary>Move the local clock forward by this many seconds; frames and game time go on as before.</summary>
public sealed record ClockCommand(int Line, string Text, double Seconds) : PlayCommand(Line, Text);

/// <summary>Minimise the window for this many seconds of the local clock and restore it: the game goes to the background and comes back.</summary>
public sealed record AwayCommand(int Line, string Text, double Seconds) : PlayCommand(Line, Text);

/// <summary>A speed boost as a watched video (<c>offer</c>) or a spin wheel prize (<c>wheel</c>) would pay it (a shortcut for plays).</summary>
public sealed record BoostCommand(int Line, string Text, bool Wheel, float Factor) : PlayCommand(Line, Text);

/// <summary>
/// What a watched rewarded video pays, without the video (a shortcut for plays): "spin" spins the
/// wheel. A seed reseeds the world's random first, so the spin lands where it did before.
/// </summary>
public sealed record RewardCommand(int Line, string Text, string Offer, int? Seed) : PlayCommand(Line, Text);

/// <summary>Put this text on the clipboard, as a player copying it from elsewhere would (a shortcut for plays).</summary>
public sealed record ClipboardCommand(int Line, string Text, string Pasted) : PlayCommand(Line, Text);

/// <summary>Reseed the world's random (a test aid), so what it decides next, such as where a spin lands, repeats.</summary>
public sealed record SeedCommand(int Line, string Text, int Seed) : PlayCommand(Line, Text);

/// <summary>
/// An ad put straight on the game's ad screen, as a network of ours would show it, to look at
/// (a shortcut for plays): a rewarded video or an interstitial, or a banner shown or hidden.
/// </summary>
public sealed record AdCommand(int Line, string Text, string What, bool Show) : PlayCommand(Line, Text);

/// <summary>The play starts at the first frame and plays the launch itself (only as the first line).</summary>
public sealed record LaunchCommand(int Line, string Text) : PlayCommand(Line, Text);
