/*
 * Builds the bird gallery scene in a bare World and compares it with the breed table. After one
 * step, each cell is found by its place in the display order, and its body, wings, tail and eye
 * are matched against the table row and sprite lists for that breed.
 */
using System.Numerics;
using Plumora.Desktop.Gallery;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Game.scenes;

namespace Plumora.Desktop.Tests.Gallery;

public sealed class BirdGalleryTests
{
    [Fact]
    public void The_gallery_assembles_every_breed_from_its_five_pictures_as_the_breed_table_lays_them_out()
    {
        var world = new World(randomSeed: 1) { ThrowOnComponentError = true, ScreenSize = new Vector2(540, 960) };
        world.Scenes.Register(BirdGallery.Name, BirdGallery.Build);
        world.Scenes.LoadScene(BirdGallery.Name);
        world.Step(1 / 60f);

        for (int k = 0; k < BreedTable.Order.Length; k++)
        {
            var entry = BreedTable.Order[k];
            // Order holds breed numbers counted from 1 and the lists count from 0, hence entry -
            // 1. Cells are numbered by place k, not by breed.
            var look = BreedTable.Rows[entry - 1];
            var cell = world.Find($"Cell {k + 1}")!.transform;
            var body = cell.GetChild(0);
            Assert.Equal(BirdSprites.Bodies[entry - 1], body.gameObject.GetComponent<SpriteRenderer>()!.sprite);
            Assert.Equal(look.BodySize, body.localScale);

            void Part(string holder, Vector3 at, Sprite sprite)
            {
                var h = body.Find(holder)!;
                Assert.Equal(at, h.localPosition);
                // The picture may sit on the holder itself or on its first child, so both are
                // tried.
                var picture = h.GetComponent<SpriteRenderer>() ?? h.GetChild(0).GetComponent<SpriteRenderer>();
                Assert.Equal(sprite, picture!.sprite);
            }
            Part("Left_Wing_Holder", look.LeftWing, BirdSprites.LeftWings[entry - 1]);
            Part("Right_Wing_Holder", look.RightWing, BirdSprites.RightWings[entry - 1]);
            Part("Tail_Holder", look.Tail, BirdSprites.Tails[entry - 1]);
            Part("Eye", look.Eye, BirdSprites.Eyes[entry - 1]);
            // A breed without an eye still has the Eye object with its sprite and position. It is
            // only switched off.
            Assert.Equal(!look.NoEye, body.Find("Eye")!.gameObject.activeSelf);

            // Wings in front of the body, the tail behind it.
            Assert.True(look.LeftWing.Z < 0 && look.RightWing.Z < 0 && look.Eye.Z < 0 && look.Tail.Z > 0);
            Assert.NotNull(world.Find($"{k + 1} {look.Name}"));
        }
    }
}
