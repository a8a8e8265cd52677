using Plumora.Desktop.Art.Birds;
using Plumora.Desktop.Art.Painters;

namespace Plumora.Desktop.Art;

/// <summary>Every sprite name the desktop knows how to paint. New art: add a painter and a line here.</summary>
public static class DefaultPainters
{
    public static void RegisterAll(SpritePainters p)
    {
        p.Register("sky", SkyPainter.Paint);
        p.Register("ui_panel", PanelPainter.Paint);
        p.Register("ui_bar_back", BarPainters.PaintBack);
        p.Register("ui_bar_fill", BarPainters.PaintFill);
        p.Register("ui_button_green", ButtonPainter.Green.Paint);
        p.Register("ui_button_orange", ButtonPainter.Orange.Paint);
        p.Register("ui_button_blue", ButtonPainter.Blue.Paint);
        p.Register("ui_button_grey", ButtonPainter.Grey.Paint);
        p.Register("ui_badge", BadgePainter.GoldStar.Paint);
        p.Register("ui_level_badge", BadgePainter.Gold.Paint);
        p.Register("ui_level_badge_next", BadgePainter.Blue.Paint);
        p.Register("ui_star", StarPainter.Paint);
        p.Register("ui_coin", CoinPainter.Paint);
        p.Register("particle_soft", ParticlePainter.PaintSoft);
        BirdPainters.RegisterAll(p);
    }
}
