using System.Numerics;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

public sealed partial class MouseControl
{
    public const float MAX_PITCH = 50, MIN_PITCH = -55;
    /// <summary>Tiers and factors while a fire button is held: half speed, no tiers, no ramp.</summary>
    public const float FIRE_FACTOR = 0.5f;

    // The first ten moves of a drag are held back so a finger that lands does not jerk the view.
    private static readonly float[] Ramp = { 0.1f, 0.15f, 0.2f, 0.25f, 0.3f, 0.35f, 0.4f, 0.5f, 0.7f, 0.9f };

    /// <summary>Scale of a move's magnitude for the tier choice: moves 1 to 10 of a drag ramp up, later ones count whole.</summary>
    public static float rampFactor(int step) => step >= 1 && step <= Ramp.Length ? Ramp[step - 1] : 1f;

    /// <summary>Speed tier of a move's (ramped) magnitude in pixels: small moves turn slowly.</summary>
    public static float speedTier(float m) => m < 3 ? 0.4f : m < 5 ? 0.55f : m < 8 ? 0.7f : m < 12 ? 0.85f : 1f;

    /// <summary>One move of the look finger, in pixels with y up.</summary>
    public void OnTouchMove(float dx, float dy)
    {
        startStep += 1;
        sens = (float)StoreManager.actorInfo.sens * 1.8f + 1f - 0.3f;
        var actor = Root.actor;
        if (actor != null && actor.state == GameActor.STATE_FIRE && (actor.onMain || actor.onVice))
        {
            cc = cc1 = FIRE_FACTOR;
            spd = spd1 = 1;
        }
        else
        {
            cc = cc1 = 1;
            float ramp = rampFactor(startStep);
            bb = MathF.Abs(dx) * ramp;
            spd = speedTier(bb);
            bb1 = MathF.Abs(dy) * ramp;
            spd1 = speedTier(bb1);
            // The two tiers together stay within 1.2, so a sweeping sideways move hardly tilts the view.
            if (spd1 > 1.2f - spd) spd1 = 1.2f - spd;
        }
        float k = maxTurnSpd * sens;
        xang = (xang + dx * spd * k * cc) % 360f;
        yangle = Math.Clamp(yangle + dy * spd1 * k * cc1, MIN_PITCH, MAX_PITCH);
        q = lookRotation(xang, yangle);
        if (camera == null) return;
        camera.Transform.Rotation = Quaternion.Normalize(Quaternion.Lerp(camera.Transform.Rotation, q, 0.5f));
    }

    /// <summary>Wraps past a full turn either way, then clamps.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360) angle += 360;
        if (angle > 360) angle -= 360;
        return Math.Clamp(angle, min, max);
    }

    public static float angleToRadian(float angle) => angle * MathF.PI / 180f;
    public static float radianToAngle(float radian) => radian * 180f / MathF.PI;

    public static float distanceXY(float x, float y, float x1, float y1) => Vector2.Distance(new Vector2(x, y), new Vector2(x1, y1));
}
