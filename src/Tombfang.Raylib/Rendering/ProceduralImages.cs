/*
 * Builds 128 by 128 RGBA byte arrays from pure arithmetic. Make picks a colour function by name,
 * Fill runs it over the pixels and packs the results, and the patterns draw their variation from
 * Hash, directly or smoothed through Fractal. Nothing is kept between calls, so each successful
 * call does the whole work again and returns a new array.
 */
using Tombfang.Engine.Rendering;

namespace Tombfang.RaylibBackend.Rendering;

/// <summary>
/// Pixels of the built-in textures, RGBA, made from a fixed hash so every run looks the same. Colours are light,
/// so a renderer's colour tints them.
/// </summary>
public static class ProceduralImages
{
    public const int Size = 128;

    /// <summary>
    /// The name is lowercased before matching, and null tells the caller that the name is not built
    /// in.
    /// </summary>
    public static byte[]? Make(string name) => name.ToLowerInvariant() switch
    {
        TextureNames.Checker => Fill((x, y) => ((x / 16 + y / 16) & 1) == 0 ? (0.95f, 0.95f, 0.95f) : (0.55f, 0.55f, 0.55f)),
        TextureNames.Noise => Fill((x, y) => Grey(0.6f + 0.4f * Fractal(x, y, 8))),
        TextureNames.Stone => Fill(Stone),
        TextureNames.Brick => Fill(Brick),
        TextureNames.Grass => Fill((x, y) =>
        {
            float n = Fractal(x, y, 4) * 0.6f + Hash(x, y * 3) * 0.4f;
            return (0.35f + 0.2f * n, 0.6f + 0.35f * n, 0.25f + 0.15f * n);
        }),
        _ => null,
    };

    private static (float, float, float) Stone(int x, int y)
    {
        float n = Fractal(x, y, 16);
        // Smooth noise passes through 0.5 along winding curves, so the band from 0.47 to 0.53
        // comes out as thin lines, darkened to 70%.
        float crack = MathF.Abs(Fractal(x + 57, y + 13, 32) - 0.5f) < 0.03f ? 0.7f : 1f;
        return Grey((0.6f + 0.35f * n) * crack);
    }

    private static (float, float, float) Brick(int x, int y)
    {
        const int rowHeight = 32, brickWidth = 64, mortar = 3;
        int row = y / rowHeight;
        // Odd rows shift by half a brick: at x = 40, y = 40 the row is 1 and bx is (40 + 32) % 64
        // = 8, past the mortar.
        int bx = (x + (row % 2) * brickWidth / 2) % brickWidth;
        if (y % rowHeight < mortar || bx < mortar) return (0.82f, 0.8f, 0.76f);
        float n = 0.85f + 0.15f * Hash(x / 3, y / 3) + 0.1f * (Hash(row, (x + (row % 2) * 32) / brickWidth) - 0.5f);
        return (0.72f * n, 0.36f * n, 0.28f * n);
    }

    private static (float, float, float) Grey(float v) => (v, v, v);

    private static byte[] Fill(Func<int, int, (float R, float G, float B)> pixel)
    {
        var data = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var (r, g, b) = pixel(x, y);
                int i = (y * Size + x) * 4;
                data[i] = ToByte(r); data[i + 1] = ToByte(g); data[i + 2] = ToByte(b); data[i + 3] = 255;
            }
        return data;
    }

    /// <summary>Smooth value noise that tiles across the texture's edges, summed over two octaves.</summary>
    private static float Fractal(int x, int y, int cell) => 0.65f * Smooth(x, y, cell) + 0.35f * Smooth(x, y, Math.Max(2, cell / 2));

    /// <summary>
    /// Wrapping the corner indices makes opposite edges meet: with cell 16 there are 8 cells, so at
    /// x = 127 the right-hand corner is 8 % 8 = 0. This needs a cell that divides Size.
    /// </summary>
    private static float Smooth(int x, int y, int cell)
    {
        int cells = Size / cell;
        float fx = (float)x / cell, fy = (float)y / cell;
        int x0 = (int)fx, y0 = (int)fy;
        float tx = fx - x0, ty = fy - y0;
        // Easing flattens the slope at both ends of a cell, so no creases show along the grid.
        tx = tx * tx * (3 - 2 * tx);
        ty = ty * ty * (3 - 2 * ty);
        float Corner(int cx, int cy) => Hash(cx % cells, cy % cells);
        float top = Corner(x0, y0) + (Corner(x0 + 1, y0) - Corner(x0, y0)) * tx;
        float bottom = Corner(x0, y0 + 1) + (Corner(x0 + 1, y0 + 1) - Corner(x0, y0 + 1)) * tx;
        return top + (bottom - top) * ty;
    }

    private static float Hash(int x, int y)
    {
        // The mixing relies on integer overflow wrapping round; the low 16 bits then give a value
        // from 0 to 1 inclusive.
        uint h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }

    private static byte ToByte(float f) => (byte)MathF.Round(Math.Clamp(f, 0f, 1f) * 255f);
}
