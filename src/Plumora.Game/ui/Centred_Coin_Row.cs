using System.Numerics;
using Plumora.Engine.Core;

namespace Plumora.Game.ui;

/// <summary>
/// Keeps a right-aligned figure and the coin at its left centred in their panel. The coin's
/// place already tells how wide the figure is (the HUD moves it by the text's length), so the
/// row slides right by half the space left over; a figure too wide for that keeps its margin.
/// </summary>
public sealed class Centred_Coin_Row : GameBehaviour
{
    /// <summary>The figure's rect, anchored and pivoted on its right edge inside the panel.</summary>
    public RectTransform? Row;
    /// <summary>The coin, child of a point placed from the figure's right edge.</summary>
    public RectTransform? Coin;
    /// <summary>Space kept free at each side of the panel, in reference units.</summary>
    public float Margin = 30;

    protected override void LateUpdate()
    {
        if (Row == null || Coin == null || Coin.parent is not RectTransform coinAnchor || Row.parent is not RectTransform panel) return;
        // From the figure's right edge to the coin's left edge.
        var coinLeft = coinAnchor.anchoredPosition.X + Coin.anchoredPosition.X - Coin.pivot.X * Coin.sizeDelta.X;
        var free = panel.size.X - 2 * Margin + coinLeft;
        var x = -Margin - MathF.Max(0, free / 2);
        var p = Row.anchoredPosition;
        if (p.X != x) Row.anchoredPosition = new Vector2(x, p.Y);
    }
}
