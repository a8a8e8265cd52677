namespace Plumora.Desktop.Art.Birds;

public enum WingKind
{
    /// <summary>A plain rounded mitten.</summary>
    Round,
    /// <summary>Scalloped feather tips along the lower edge.</summary>
    Feathered,
    /// <summary>Long pointed flight feathers.</summary>
    Pointed,
    /// <summary>Long layered feathers with bright tips, for the grand breeds.</summary>
    Fancy,
}
