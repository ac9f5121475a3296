/*
 * Flies a tracer in a straight line for a time worked out beforehand; it tests no collisions and
 * deals no damage. setTarget poses the object, sets its speed and lifetime and activates it.
 * Update then moves it each frame until the time runs out, hides it and sets isFree again.
 */
using System.Numerics;
using Tombfang.Engine.Objects;

namespace Tombfang.Game.World;

/// <summary>A pooled tracer that flies from the muzzle to the hit point and hides itself.</summary>
public sealed class ActorBullet : Component
{
    public const float MAX_LIFE = 1.5f;
    public const float PLAYER_SPEED = 100, TOWER_SPEED = 20;

    /// <summary>0 plain, 1 black, 2 blue.</summary>
    public int mode;
    public Vector3 _newPos;
    public float spd = PLAYER_SPEED;
    public float startTime;
    public float life;
    public bool isFree = true;

    public void setTarget(Vector3 start, Vector3 pos, bool isTower)
    {
        if (isTower)
        {
            spd = TOWER_SPEED;
            Transform.LocalScale = new(0.8f, 0.8f, 0.3f);
        }
        else
        {
            spd = PLAYER_SPEED;
            int model = Tombfang.Game.Core.Root.actor?.gm?.modelId ?? 0;
            Transform.LocalScale = model is 251 or 252 ? new(0.8f, 0.8f, 1f) : new(0.6f, 0.6f, 0.8f);
        }
        isFree = false;
        Transform.Position = start;
        // Skipped when both points coincide, since there is then no direction to face.
        if (Vector3.DistanceSquared(start, pos) > 1e-8f) Transform.LookAt(pos);
        Transform.Position += Transform.Forward * 0.008f * spd;
        _newPos = Transform.Position;
        startTime = (float)World.Time.Time;
        // Distance over speed: 50 units at 100 take 0.5 s. The cap ends a player's tracer after
        // about 150 units, a tower's after about 30.
        life = Math.Min(Vector3.Distance(start, pos) / spd, MAX_LIFE);
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (isFree) return;
        Transform.Position += Transform.Forward * (World.Time.DeltaTime * spd);
        _newPos = Transform.Position;
        if (World.Time.Time - startTime <= life) return;
        GameObject.SetActive(false);
        isFree = true;
    }
}
