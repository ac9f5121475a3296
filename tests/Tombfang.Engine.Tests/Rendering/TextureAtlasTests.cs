/*
 * Checks that TextureAtlas.Pack lays its cells out as a square grid of 1024 pixels, with as many
 * columns as the square root of the count, rounded up.
 */
using System.Numerics;
using Tombfang.Engine.Rendering;

namespace Tombfang.Engine.Tests.Rendering;

public sealed class TextureAtlasTests
{
    [Theory]
    [InlineData(1, 1024)]
    [InlineData(3, 512)]
    [InlineData(4, 512)]
    [InlineData(5, 341)]   // three columns of whole pixels: 1024 / 3
    [InlineData(64, 128)]  // the built-in textures at their own size
    public void Cells_fill_the_atlas_row_by_row_without_gap_or_overlap(int count, int cellPixels)
    {
        var atlas = TextureAtlas.Pack(Enumerable.Repeat<string?>("stone", count).ToList());

        Assert.Equal(cellPixels, atlas.CellPixels);
        float unit = cellPixels / 1024f;
        int columns = (int)Math.Ceiling(Math.Sqrt(count));
        for (int i = 0; i < count; i++)
        {
            var (corner, size) = atlas.Rectangles[i];
            // The integer division comes first and gives the row: with 5 cells in 3 columns, cell
            // 4 is in column 1, row 1.
            Assert.Equal(new Vector2(i % columns * unit, i / columns * unit), corner);
            Assert.Equal(new Vector2(unit, unit), size);
            Assert.True(corner.X + size.X <= 1.0001f && corner.Y + size.Y <= 1.0001f);
        }
    }
}
