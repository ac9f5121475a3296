/*
 * Makes a tab button with a caption and a dot that starts hidden; initAchi lights the dot when a
 * completed reward of that tab's condition is still unclaimed.
 */
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using L = Tombfang.Game.Progression.GunBagLayout;

namespace Tombfang.Game.Shops;

/// <summary>A tab button that carries a red dot, its <see cref="flag"/>.</summary>
public sealed class FlagItem
{
    public readonly UiButton button;
    public readonly UiText label;
    public readonly UiImage flag;

    public FlagItem(UiElement parent, string name, float x, float y, float w, float h)
    {
        (button, label) = L.button(parent, name, x, y, w, h);
        label.FontSize = 14;
        label.MinFontSize = 10;
        label.Stretch(4, 2, 4, 2);
        // Sticks out 4 past the button's top and right: on a tab 103.5 wide it ends at 107.5, just
        // where the next tab starts.
        flag = L.image(button, "RedDot", w - 14, -4, 18, 18);
        flag.Color = new Color(0.9f, 0.1f, 0.1f, 1f);
        flag.SetActive(false);
    }

    public Vector2 centre => button.CanvasRect.Center;
}
