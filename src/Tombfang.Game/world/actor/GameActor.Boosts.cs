namespace Tombfang.Game.World;

public sealed partial class GameActor
{
    /// <summary>Shots deal 1 + <paramref name="dmgpct"/> times their damage for <paramref name="delay"/> seconds.</summary>
    public void setSuperFire(float dmgpct, float delay)
    {
        onSuperFireDelay = delay;
        onSuperFireStartTime = 0;
        onSuperFire = true;
        onSuperFireDmgPct = 1 + dmgpct;
    }

    /// <summary>Runs 1 + <paramref name="pct"/> times as fast for <paramref name="delay"/> seconds.</summary>
    public void setupSpeedPct(float pct, float delay)
    {
        speedPct = 1 + pct;
        endSpeedUpTime = now + delay;
        if (fs != null) fs.m_WalkSpeed = m_walk_speed * speedPct;
    }

    private void updateSpeedBoost()
    {
        if (now < endSpeedUpTime || speedPct == 1) return;
        speedPct = 1;
        if (fs != null) fs.m_WalkSpeed = m_walk_speed;
    }

    private void updateSuperFire(float dt)
    {
        if (!onSuperFire) return;
        onSuperFireStartTime += dt;
        if (onSuperFireStartTime > onSuperFireDelay)
        {
            onSuperFire = false;
            onSuperFireDmgPct = 1;
        }
    }
}
