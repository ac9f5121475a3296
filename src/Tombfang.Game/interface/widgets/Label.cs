using Tombfang.Engine.UI;

namespace Tombfang.Game.Interface;

/// <summary>Centred caption text for buttons and boxes.</summary>
public static class Label
{
    public static UiText make(string text, float fontSize = 24, string name = "Label")
    {
        var t = new UiText(name, text) { FontSize = fontSize, Alignment = TextAlignment.MiddleCenter };
        t.Stretch();
        return t;
    }
}
