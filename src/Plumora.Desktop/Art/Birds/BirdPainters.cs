/*
 * Loops over the breed palettes and binds each breed's number and palette into the paint callbacks
 * registered under its sprite names.
 */
using Plumora.Game.scenes;

namespace Plumora.Desktop.Art.Birds;

/// <summary>Registers the five pictures of every breed ("bird_&lt;part&gt;_&lt;NN&gt;") with the painter for its part.</summary>
public static class BirdPainters
{
    public static void RegisterAll(SpritePainters painters)
    {
        // Numbered from 1: the body and portrait painters read breed row entry - 1.
        for (int entry = 1; entry <= BreedPalettes.All.Length; entry++)
        {
            // A for loop shares one variable across its passes, so callbacks capturing entry
            // itself would later see All.Length + 1.
            var n = entry;
            var p = BreedPalettes.For(n);
            painters.Register(BirdSprites.NameOf("body", n), (c, r) => BirdBodyPainter.Paint(c, r, n, p));
            painters.Register(BirdSprites.NameOf("wing_left", n), (c, r) => BirdWingPainter.Paint(c, r, p, right: false));
            painters.Register(BirdSprites.NameOf("wing_right", n), (c, r) => BirdWingPainter.Paint(c, r, p, right: true));
            painters.Register(BirdSprites.NameOf("eye", n), (c, r) => BirdEyePainter.Paint(c, r, p));
            painters.Register(BirdSprites.NameOf("tail", n), (c, r) => BirdTailPainter.Paint(c, r, p));
            // Calls the part painters directly, so replacing a registration above leaves portraits
            // unchanged.
            painters.Register(BirdSprites.PortraitName(n), (c, r) => BirdPortraitPainter.Paint(c, r, n, p));
        }
    }
}
