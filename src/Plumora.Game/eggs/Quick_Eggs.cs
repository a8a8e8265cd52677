using Plumora.Game.board;
using Plumora.Game.economy;

namespace Plumora.Game.eggs;

/// <summary>The quick-egg button: once the tutorial is over, an egg now on a free bottom nest.</summary>
public sealed class Quick_Eggs : GameBehaviour
{
    public Nest_Manager? Nest_Produce_Egg;

    public void Click()
    {
        if (Keys.instance?.Get_Tutorial_Properties().Finished == true && Nest_Produce_Egg != null) Nest_Produce_Egg.throw_egg();
    }
}
