using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.Scenes;
using Plumora.Game.scenes;

namespace Plumora.Desktop.Gallery;

/// <summary>
/// All 30 breeds side by side for checking the art (--gallery): a 6 × 5 grid in catalog order,
/// each bird assembled as the catalog does it, with its number and name below. The camera is the
/// game's (20 units tall), so the pictures are the very ones the game paints.
/// </summary>
public static class BirdGallery
{
    public const string Name = "BirdGallery";
    public const int Columns = 6, Rows = 5;
    public static readonly Color Background = Color.FromHex(0xCFEAF7);
    /// <summary>The top band holding the title, in world units.</summary>
    public const float TitleBand = 1.3f;
    public const float CellWidth = SceneFigures.CameraWidth / Columns;
    public const float CellHeight = (SceneFigures.CameraHeight - TitleBand) / Rows;
    /// <summary>Birds are shown this much smaller than in the game so the largest fits its cell.</summary>
    public const float BirdScale = 0.56f;
    /// <summary>How far above the cell's centre the body's pivot sits; the label takes the space below.</summary>
    public const float BirdRaise = 0.2f;

    /// <summary>The centre of grid cell <paramref name="index"/> (0 … 29, row by row from the top-left), in world units.</summary>
    public static Vector2 CellCentre(int index)
    {
        int col = index % Columns, row = index / Columns;
        float left = -SceneFigures.CameraWidth / 2, top = SceneFigures.CameraHeight / 2 - TitleBand;
        return new Vector2(left + (col + 0.5f) * CellWidth, top - (row + 0.5f) * CellHeight);
    }

    public static void Build(World world, Scene scene)
    {
        GalleryCamera.Add(world, Background);
        GalleryText.Add(world, "Plumora breeds", new Vector2(0, SceneFigures.CameraHeight / 2 - TitleBand / 2), 0.55f, Color.FromHex(0x24507A), bold: true);

        for (int k = 0; k < BreedTable.Order.Length; k++)
        {
            var entry = BreedTable.Order[k];
            var centre = CellCentre(k);
            var holder = new GameObject(world, $"Cell {k + 1}");
            holder.transform.position = new Vector3(centre.X, centre.Y + BirdRaise, 0);
            holder.transform.localScale = new Vector3(BirdScale, BirdScale, 1);
            BirdAssembly.Build(world, entry, holder.transform);
            GalleryText.Add(world, $"{k + 1} {BreedTable.Rows[entry - 1].Name}", new Vector2(centre.X, centre.Y - 1.3f), 0.27f,
                Color.FromHex(0x1E3A56), bold: true);
        }
    }
}
