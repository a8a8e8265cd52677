using Plumora.Engine.UI;

namespace Plumora.Game.ui;

/// <summary>The game's version, shown as "V 1.2.3".</summary>
public sealed class Version : GameBehaviour
{
    public Text? text;

    protected override void Start()
    {
        if (text != null) text.text = "V " + Ctx.Version;
    }
}
