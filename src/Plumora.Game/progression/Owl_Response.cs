using Plumora.Engine.Core;

namespace Plumora.Game.progression;

/// <summary>Sits on each owl: a touch on an owl in view opens the bonus dialog.</summary>
public sealed class Owl_Response : GameBehaviour
{
    public Owl_Bonus? O_B;

    /// <summary>The owl's touch (its button): an owl still hidden, or gone with the dialog open, is not there to touch.</summary>
    public void Response()
    {
        var bonus = O_B ?? Owl_Bonus.instance;
        if (bonus == null || bonus.Owl_In_View != transform) return;
        bonus.Show_Dialog();
    }
}
