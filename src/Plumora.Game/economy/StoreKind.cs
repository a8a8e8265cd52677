namespace Plumora.Game.economy;

/// <summary>How a key's value is kept in the preferences store.</summary>
public enum StoreKind
{
    Int,
    Float,
    /// <summary>A string entry holding the amount's JSON.</summary>
    Money,
    /// <summary>A string entry holding the tutorial record's JSON.</summary>
    Tutorial,
    /// <summary>A string entry holding a decimal local-time tick count.</summary>
    Ticks,
}
