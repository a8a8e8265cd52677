namespace Plumora.Game.economy;

/// <summary>Raised when a larger amount is taken from a smaller one; the purchase asking for it is abandoned.</summary>
public sealed class MoneySubtractionException : InvalidOperationException
{
    public MoneySubtractionException(Money first, Money second)
        : base(" Cannot minus from lower Value. First Value is : " + first + "  Second Value is : " + second)
    {
    }
}
