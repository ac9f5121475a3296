using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;

namespace Tombfang.Game.World;

/// <summary>
/// The auto-fire crosshair: a centre that spins and four bars that open while locked on a target,
/// and that settle and close again 3 s after the lock is lost. The HUD builds the images.
/// </summary>
public sealed class GunAim : Component
{
    public UiImage? heart, l, r, t, b;
    public int minRange = 15, maxRange = 60;
    /// <summary>Opening and closing step of the bars per physics step.</summary>
    public float uppeed = 3, dnpeed = 2;
    public bool son;
    public float ang;
    public float sonoffTime;

    public const float CLOSE_DELAY = 3, SPIN_STEP = 21;

    protected override void OnEnable() => scaleOff();

    public void scaleOn()
    {
        son = true;
        paint(Color.Red);
    }

    public void scaleOff()
    {
        son = false;
        paint(Color.White);
        ang = 0;
    }

    private void paint(Color c)
    {
        tint(heart, c);
        tint(l, c);
        tint(r, c);
        tint(t, c);
        tint(b, c);
    }

    private static void tint(UiImage? img, Color c)
    {
        if (img != null) img.Color = c;
    }

    protected override void FixedUpdate()
    {
        float now = (float)World.Time.Time;
        if (son)
        {
            ang += SPIN_STEP;
            if (heart != null) heart.Rotation = ang;
            // Bars open outward: left and bottom toward -maxRange, right and top toward +maxRange.
            if (x(l) > -maxRange) setX(l, x(l) - uppeed);
            if (x(r) < maxRange) setX(r, x(r) + uppeed);
            if (y(t) < maxRange) setY(t, y(t) + uppeed);
            if (y(b) > -maxRange) setY(b, y(b) - uppeed);
            sonoffTime = now;
            return;
        }
        if (heart != null) heart.Rotation += (0 - heart.Rotation) * 0.1f;
        if (now - sonoffTime <= CLOSE_DELAY) return;
        if (x(l) < -minRange) setX(l, x(l) + dnpeed);
        if (x(r) > minRange) setX(r, x(r) - dnpeed);
        if (y(t) > minRange) setY(t, y(t) - dnpeed);
        if (y(b) < -minRange) setY(b, y(b) + dnpeed);
    }

    // Bar offsets from the centre with y up; the canvas runs y down, so y flips here once.
    private static float x(UiImage? img) => img?.AnchoredPosition.X ?? 0;
    private static float y(UiImage? img) => -(img?.AnchoredPosition.Y ?? 0);

    private static void setX(UiImage? img, float v)
    {
        if (img != null) img.AnchoredPosition = new Vector2(v, img.AnchoredPosition.Y);
    }

    private static void setY(UiImage? img, float v)
    {
        if (img != null) img.AnchoredPosition = new Vector2(img.AnchoredPosition.X, -v);
    }
}
