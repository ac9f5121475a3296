using Raylib_cs;
using Tombfang.RaylibBackend.UI;
using RL = Raylib_cs.Raylib;

namespace Tombfang.Raylib.Tests;

/// <summary>Which texel of a glyph atlas the interface's plain rectangles may be drawn with.</summary>
public class ShapesOnGlyphAtlasTests
{
    [Theory]
    [InlineData(8, 8, -1, -1, true)]   // raylib's white patch: its middle texel
    [InlineData(8, 8, 7, 7, false)]    // a glyph reaching into the corner: rectangles would show it
    [InlineData(8, 8, 5, 6, false)]    // the patch's left column is not white
    [InlineData(2, 2, -1, -1, false)]  // too small to hold the patch
    public void Rectangles_use_the_atlas_only_where_its_corner_is_wholly_white(int width, int height, int darkX, int darkY, bool found)
    {
        var image = RL.GenImageColor(width, height, Color.White);
        try
        {
            if (darkX >= 0) RL.ImageDrawPixel(ref image, darkX, darkY, new Color(200, 200, 200, 255));
            var corner = ShapesOnGlyphAtlas.WhiteCorner(image);
            Assert.Equal(found, corner.HasValue);
            if (found) Assert.Equal(new Rectangle(width - 2, height - 2, 1, 1), corner!.Value);
        }
        finally { RL.UnloadImage(image); }
    }
}
