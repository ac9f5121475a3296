using System.Text;

namespace Tombfang.RaylibBackend.Fonts;

/// <summary>A stretch of text drawn with one face: UTF-16 start and length, and the face's index.</summary>
public readonly record struct FaceSegment(int Face, int Start, int Length);

/// <summary>
/// Picks a face per character (the first that has it; the first face when none does) and groups neighbours with
/// the same face, so mixed Latin and CJK text draws each script from its own font.
/// </summary>
public static class FaceSegments
{
    public static int FaceFor(IReadOnlyList<IGlyphFace> faces, int codepoint)
    {
        for (int f = 0; f < faces.Count; f++)
            if (faces[f].Covers(codepoint)) return f;
        return 0;
    }

    public static void Split(ReadOnlySpan<char> text, IReadOnlyList<IGlyphFace> faces, List<FaceSegment> into)
    {
        into.Clear();
        int i = 0;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text[i..], out var rune, out int used);
            int face = FaceFor(faces, rune.Value);
            if (into.Count > 0 && into[^1].Face == face && into[^1].Start + into[^1].Length == i)
                into[^1] = into[^1] with { Length = into[^1].Length + used };
            else into.Add(new FaceSegment(face, i, used));
            i += used;
        }
    }

    /// <summary>Sum of advances, each character measured with the face it is drawn with.</summary>
    public static float Width(ReadOnlySpan<char> text, IReadOnlyList<IGlyphFace> faces, float fontSize)
    {
        float w = 0;
        int i = 0;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text[i..], out var rune, out int used);
            if (faces.Count > 0) w += faces[FaceFor(faces, rune.Value)].Advance(rune.Value, fontSize);
            i += used;
        }
        return w;
    }
}
