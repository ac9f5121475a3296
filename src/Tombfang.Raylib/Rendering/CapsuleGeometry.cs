using System.Numerics;

namespace Tombfang.RaylibBackend.Rendering;

/// <summary>
/// A capsule as one closed surface: an open tube of height 1 and diameter 1 between two half spheres centred
/// on its ends. Drawing it as a whole cylinder and two whole spheres paid for the hidden halves and caps inside
/// it, half its triangles; beasts are mostly capsules and a software rasteriser pays for every triangle.
/// The half spheres follow the sphere's own rings and slices, and the tube shares their rims, so no seam opens.
/// </summary>
public static class CapsuleGeometry
{
    public readonly record struct Arrays(Vector3[] Positions, Vector3[] Normals, Vector2[] TexCoords, ushort[] Indices);

    /// <summary>The capsule whose ends are spheres of <paramref name="rings"/> (even) by <paramref name="slices"/>.</summary>
    public static Arrays Build(int rings, int slices)
    {
        if (rings < 2 || rings % 2 != 0) throw new ArgumentOutOfRangeException(nameof(rings), rings, "a capsule needs an even number of sphere rings");
        if (slices < 3) throw new ArgumentOutOfRangeException(nameof(slices), slices, "a capsule needs at least three slices");
        int half = rings / 2;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<ushort>();
        // Rows of vertices from the top pole to the bottom one: the upper half sphere's rings down to its rim,
        // the lower one's from its rim. The two rims are one ring apart in height: that band is the tube.
        // Each row repeats its first vertex at the end so the texture wraps without a seam.
        int rows = 2 * (half + 1);
        for (int row = 0; row < rows; row++)
        {
            bool upper = row <= half;
            int ring = upper ? row : row - 1;               // 0..half on top, half..rings below
            float polar = MathF.PI * ring / rings;           // 0 at the top pole, pi at the bottom one
            float y = MathF.Cos(polar) * 0.5f;
            float centre = upper ? 0.5f : -0.5f;
            float v = 1f - (float)row / (rows - 1);
            for (int s = 0; s <= slices; s++)
            {
                float azimuth = 2 * MathF.PI * s / slices;
                var normal = new Vector3(MathF.Sin(azimuth) * MathF.Sin(polar), MathF.Cos(polar), MathF.Cos(azimuth) * MathF.Sin(polar));
                positions.Add(new Vector3(normal.X * 0.5f, centre + y, normal.Z * 0.5f));
                normals.Add(Vector3.Normalize(normal));
                uvs.Add(new Vector2((float)s / slices, v));
            }
        }
        int stride = slices + 1;
        for (int row = 0; row < rows - 1; row++)
        {
            for (int s = 0; s < slices; s++)
            {
                int a = row * stride + s, b = a + 1, c = a + stride, d = c + 1;
                // The poles' rows are single points: one triangle a slice there.
                if (row != 0) Triangle(indices, a, c, b);
                if (row != rows - 2) Triangle(indices, b, c, d);
            }
        }
        return new Arrays(positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
    }

    private static void Triangle(List<ushort> indices, int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }
}
