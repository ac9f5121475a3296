using System.Numerics;

namespace Tombfang.Engine.Rendering;

/// <summary>
/// Textures packed into one square picture of <see cref="Size"/> pixels: a grid of equal cells with no gap,
/// the textures in list order, row by row from the top left, each resampled to its cell. A null name is a
/// white cell, for meshes drawn in plain colour. Rectangles are in texture units, 0 to 1.
/// </summary>
public sealed class TextureAtlas
{
    public const int Size = 1024;

    private TextureAtlas(string?[] textures, (Vector2 Corner, Vector2 Size)[] rectangles, int cellPixels)
    {
        Textures = textures;
        Rectangles = rectangles;
        CellPixels = cellPixels;
    }

    public IReadOnlyList<string?> Textures { get; }
    public IReadOnlyList<(Vector2 Corner, Vector2 Size)> Rectangles { get; }
    public int CellPixels { get; }

    public static TextureAtlas Pack(IReadOnlyList<string?> textures)
    {
        if (textures.Count == 0) throw new ArgumentException("nothing to pack", nameof(textures));
        int columns = (int)Math.Ceiling(Math.Sqrt(textures.Count));
        // Whole pixels a cell, so cells meet without a gap and never overlap.
        int cell = Size / columns;
        float unit = (float)cell / Size;
        var rects = new (Vector2, Vector2)[textures.Count];
        for (int i = 0; i < rects.Length; i++)
            rects[i] = (new Vector2(i % columns * unit, i / columns * unit), new Vector2(unit, unit));
        return new TextureAtlas(textures.ToArray(), rects, cell);
    }
}
