namespace Plumora.Game.ui;

/// <summary>Where a dialog sits on the dialog stack.</summary>
public enum Dialog_Kind
{
    /// <summary>An ordinary dialog: the last one opened is on top.</summary>
    Dialog,
    /// <summary>A layer above every dialog that takes all input (the ad overlay): while one is open it is on top, whenever it was opened.</summary>
    Overlay,
}
