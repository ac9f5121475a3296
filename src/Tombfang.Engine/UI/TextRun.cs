using Tombfang.Engine.Mathematics;

namespace Tombfang.Engine.UI;

/// <summary>A piece of text in one colour; a null colour means the text element's own colour.</summary>
public readonly record struct TextRun(string Text, Color? Color);
