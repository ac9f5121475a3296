namespace Tombfang.RaylibBackend.Fonts;

/// <summary>What layout needs of a loaded face: whether it has a character, and how far the character advances.</summary>
public interface IGlyphFace
{
    bool Covers(int codepoint);

    /// <summary>Horizontal advance in canvas units at a font size, exactly as drawing moves the pen.</summary>
    float Advance(int codepoint, float fontSize);
}
