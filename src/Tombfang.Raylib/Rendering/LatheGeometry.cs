using System.Numerics;

namespace Tombfang.RaylibBackend.Rendering;

/// <summary>
/// The round primitives as profiles turned about the y axis, each made of as few triangles as its shape needs.
/// A software rasteriser pays for every triangle and beasts are mostly capsules and cylinders: raylib's
/// cylinder and cone cut their straight sides into eight stacks that interpolate to the same picture as one,
/// and a capsule drawn as a whole cylinder and two whole spheres paid for the hidden halves and caps inside
/// it. All are centred on the origin and one unit across; the cylinder and cone are one unit high, the
/// capsule's tube is, with half a unit of round end above and below it.
/// </summary>
public static class LatheGeometry
{
    public readonly record struct Arrays(Vector3[] Positions, Vector3[] Normals, Vector2[] TexCoords, ushort[] Indices);

    /// <summary>One ring of the profile: its height, its radius, the normal's rise and outward run, and the
    /// texture's v along it (caps carry none, as raylib's do).</summary>
    private readonly record struct Ring(float Y, float Radius, float NormalY, float NormalOut, float V);

    /// <summary>
    /// A capsule whose ends are spheres of <paramref name="rings"/> (even) by <paramref name="slices"/>: the half
    /// spheres keep the sphere's own rings and the tube between them shares their rims, so no seam opens.
    /// </summary>
    public static Arrays Capsule(int rings, int slices)
    {
        if (rings < 2 || rings % 2 != 0) throw new ArgumentOutOfRangeException(nameof(rings), rings, "a capsule needs an even number of sphere rings");
        int half = rings / 2;
        var profile = new Ring[2 * (half + 1)];
        for (int row = 0; row < profile.Length; row++)
        {
            bool upper = row <= half;
            int ring = upper ? row : row - 1;
            float polar = MathF.PI * ring / rings;  // 0 at the top pole, pi at the bottom one
            // The poles exactly on the axis: sin(pi) in floats is not quite nought.
            float outward = ring == 0 || ring == rings ? 0 : MathF.Sin(polar);
            float centre = upper ? 0.5f : -0.5f;
            profile[row] = new Ring(centre + MathF.Cos(polar) * 0.5f, outward * 0.5f, MathF.Cos(polar), outward,
                1f - (float)row / (profile.Length - 1));
        }
        return Turn(slices, profile);
    }

    /// <summary>A closed cylinder: the side in one band, and a flat disc at each end.</summary>
    public static Arrays Cylinder(int slices) => Turn(slices,
        new[] { new Ring(0.5f, 0, 1, 0, 0), new Ring(0.5f, 0.5f, 1, 0, 0) },
        new[] { new Ring(0.5f, 0.5f, 0, 1, 1), new Ring(-0.5f, 0.5f, 0, 1, 0) },
        new[] { new Ring(-0.5f, 0.5f, -1, 0, 0), new Ring(-0.5f, 0, -1, 0, 0) });

    /// <summary>A cone on its base: the side in one band from the tip, and a flat disc under it.</summary>
    public static Arrays Cone(int slices)
    {
        // The side's normal leans up by the slope: one unit of rise for half a unit of run.
        float length = MathF.Sqrt(1f + 0.25f);
        float up = 0.5f / length, run = 1f / length;
        return Turn(slices,
            new[] { new Ring(0.5f, 0, up, run, 1), new Ring(-0.5f, 0.5f, up, run, 0) },
            new[] { new Ring(-0.5f, 0.5f, -1, 0, 0), new Ring(-0.5f, 0, -1, 0, 0) });
    }

    /// <summary>Turns each section of the profile (rings from top to bottom) through <paramref name="slices"/>
    /// steps. Each ring repeats its first vertex at the end, so the texture wraps without a seam; a ring of no
    /// radius is a point, met by one triangle a slice.</summary>
    private static Arrays Turn(int slices, params Ring[][] sections)
    {
        if (slices < 3) throw new ArgumentOutOfRangeException(nameof(slices), slices, "a round shape needs at least three slices");
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<ushort>();
        int stride = slices + 1;
        foreach (var section in sections)
        {
            int first = positions.Count;
            foreach (var ring in section)
            {
                for (int s = 0; s <= slices; s++)
                {
                    float azimuth = 2 * MathF.PI * s / slices;
                    float x = MathF.Sin(azimuth), z = MathF.Cos(azimuth);
                    positions.Add(new Vector3(x * ring.Radius, ring.Y, z * ring.Radius));
                    normals.Add(Vector3.Normalize(new Vector3(x * ring.NormalOut, ring.NormalY, z * ring.NormalOut)));
                    uvs.Add(new Vector2((float)s / slices, ring.V));
                }
            }
            for (int row = 0; row < section.Length - 1; row++)
            {
                bool topIsPoint = section[row].Radius == 0, bottomIsPoint = section[row + 1].Radius == 0;
                for (int s = 0; s < slices; s++)
                {
                    int a = first + row * stride + s, b = a + 1, c = a + stride, d = c + 1;
                    // Counter-clockwise seen from outside: azimuth runs from +z towards +x, rows run downwards.
                    if (!topIsPoint) Triangle(indices, a, c, b);
                    if (!bottomIsPoint) Triangle(indices, b, c, d);
                }
            }
        }
        if (positions.Count > ushort.MaxValue) throw new ArgumentOutOfRangeException(nameof(slices), slices, "too many vertices for 16-bit indices");
        return new Arrays(positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
    }

    private static void Triangle(List<ushort> indices, int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }
}
