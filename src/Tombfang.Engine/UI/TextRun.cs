using Tombfang.Engine.Mathematics;

namespace Tombfang.Engine.UI;

/// <summary>
/// A piece of text in one colour; a null colour means the text element's own colour. The characters may be a
/// string's or a slice of a buffer a figure is written into, so a changing number needs no new string.
/// </summary>
public readonly record struct TextRun(ReadOnlyMemory<char> Text, Color? Color)
{
    public TextRun(string text, Color? color) : this(text.AsMemory(), color) { }
}
