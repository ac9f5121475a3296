using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;

namespace Tombfang.Game.Interface;

/// <summary>Blinks an image: its alpha falls to <see cref="min"/> and climbs back to 1, 0.04 a physics step.</summary>
public sealed class FlashImage : Component
{
    public float min = 0.2f;
    public UiImage? img;
    public bool up;

    protected override void FixedUpdate() => step();

    public void step()
    {
        if (img == null) return;
        float a = img.Alpha;
        if (up)
        {
            if (a >= 1) up = false;
            else img.Alpha = a + 0.04f;
        }
        else
        {
            if (a < min) up = true;
            else img.Alpha = a - 0.04f;
        }
    }

    public void reset()
    {
        if (img != null) img.Alpha = 1;
    }
}
