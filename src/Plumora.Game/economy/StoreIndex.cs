namespace Plumora.Game.economy;

/// <summary>What a per-index key is kept for: its full name is the base name followed by the decimal index.</summary>
public enum StoreIndex
{
    /// <summary>A single key.</summary>
    None,
    /// <summary>One key per tree floor (0-based), the first start writing every floor of the scene.</summary>
    Floor,
    /// <summary>One key per breed (0-based), the first start writing every breed of the scene.</summary>
    Breed,
}
