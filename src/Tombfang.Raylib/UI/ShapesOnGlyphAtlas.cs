using Raylib_cs;

namespace Tombfang.RaylibBackend.UI;

/// <summary>
/// Plain rectangles of the interface drawn with a white corner of the first face's glyph atlas (raylib leaves a
/// 3x3 white patch at its bottom right), so that a panel and its text share one texture: each change of texture
/// ends raylib's batch, and every batch is a draw call a software rasteriser pays for.
/// </summary>
internal sealed unsafe class ShapesOnGlyphAtlas
{
    private Texture2D atlas;
    private Rectangle? corner;
    private bool looked;

    /// <summary>From now on, rectangles are drawn with the atlas's white texel (when it has one).</summary>
    public void Begin(Texture2D glyphAtlas)
    {
        if (!looked || glyphAtlas.Id != atlas.Id)
        {
            atlas = glyphAtlas;
            looked = true;
            var image = Raylib.LoadImageFromTexture(glyphAtlas);
            try { corner = WhiteCorner(image); }
            finally { Raylib.UnloadImage(image); }
        }
        if (corner is { } texel) Raylib.SetShapesTexture(atlas, texel);
    }

    /// <summary>Back to raylib's own white texture, for whatever draws shapes outside the interface.</summary>
    public void End()
    {
        if (corner == null) return;
        var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetShapesTexture(white, new Rectangle(0, 0, 1, 1));
    }

    /// <summary>The middle texel of an opaque white 3x3 patch at the picture's bottom right, or null when there is
    /// none (a face from elsewhere). Filtered sampling of that one texel reads only white.</summary>
    internal static Rectangle? WhiteCorner(Image image)
    {
        int w = image.Width, h = image.Height;
        if (w < 3 || h < 3) return null;
        for (int y = h - 3; y < h; y++)
            for (int x = w - 3; x < w; x++)
                if (Raylib.GetImageColor(image, x, y) is not { R: 255, G: 255, B: 255, A: 255 }) return null;
        return new Rectangle(w - 2, h - 2, 1, 1);
    }
}
