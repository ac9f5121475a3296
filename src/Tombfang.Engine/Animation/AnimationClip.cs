using System.Numerics;
using Tombfang.Engine.Mathematics;

namespace Tombfang.Engine.Animation;

/// <summary>
/// A named motion of a model's parts. Each track moves one part (a child path such as "LegL", or ""
/// for the animated object itself) through keys of [time, x, y, z]; rotations are Euler degrees.
/// </summary>
public sealed class AnimationClip
{
    public string name = "";
    public float length = 1f;
    public bool loop;
    public float speed = 1f;
    public List<AnimationTrack> tracks = new();

    /// <summary>Checks the keys once, so a bad file fails at load with a clear reason.</summary>
    public void Validate()
    {
        if (string.IsNullOrEmpty(name)) throw new FormatException("a clip needs a name");
        if (!(length > 0)) throw new FormatException($"clip '{name}' needs a positive length");
        foreach (var t in tracks) t.Validate(name);
    }
}

public sealed class AnimationTrack
{
    public string path = "";
    public float[][]? position;
    public float[][]? rotation;
    public float[][]? scale;

    internal Quaternion[]? rotationKeys;

    internal void Validate(string clip)
    {
        Check(position, clip, "position");
        Check(rotation, clip, "rotation");
        Check(scale, clip, "scale");
        if (rotation != null)
        {
            rotationKeys = new Quaternion[rotation.Length];
            for (int i = 0; i < rotation.Length; i++)
                rotationKeys[i] = MathUtil.FromEuler(new Vector3(rotation[i][1], rotation[i][2], rotation[i][3]));
        }
    }

    private void Check(float[][]? keys, string clip, string what)
    {
        if (keys == null) return;
        if (keys.Length == 0) throw new FormatException($"clip '{clip}' track '{path}': {what} has no keys");
        for (int i = 0; i < keys.Length; i++)
        {
            if (keys[i].Length != 4) throw new FormatException($"clip '{clip}' track '{path}': {what} key {i} must be [time, x, y, z]");
            if (i > 0 && keys[i][0] < keys[i - 1][0]) throw new FormatException($"clip '{clip}' track '{path}': {what} keys out of time order");
        }
    }

    internal static Vector3 SampleVector(float[][] keys, float t)
    {
        int i = FindSegment(keys, t, out float f);
        var a = keys[i];
        if (f <= 0f || i + 1 >= keys.Length) return new Vector3(a[1], a[2], a[3]);
        var b = keys[i + 1];
        return Vector3.Lerp(new Vector3(a[1], a[2], a[3]), new Vector3(b[1], b[2], b[3]), f);
    }

    internal Quaternion SampleRotation(float t)
    {
        int i = FindSegment(rotation!, t, out float f);
        if (f <= 0f || i + 1 >= rotationKeys!.Length) return rotationKeys![i];
        return Quaternion.Slerp(rotationKeys[i], rotationKeys[i + 1], f);
    }

    /// <summary>The key at or before <paramref name="t"/> and how far toward the next one t lies.</summary>
    private static int FindSegment(float[][] keys, float t, out float fraction)
    {
        fraction = 0f;
        if (t <= keys[0][0]) return 0;
        for (int i = 0; i < keys.Length - 1; i++)
        {
            float t0 = keys[i][0], t1 = keys[i + 1][0];
            if (t < t1)
            {
                fraction = t1 > t0 ? (t - t0) / (t1 - t0) : 1f;
                return i;
            }
        }
        return keys.Length - 1;
    }
}
