using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;

namespace Tombfang.Game.Creatures;

/// <summary>
/// The life bar with the name over an elite or a boss. The bar and label face the camera by
/// themselves; the enemy only feeds the fill each tick.
/// </summary>
public sealed class EnemyLifeBar : Component
{
    public WorldBar? bar;
    public WorldLabel? label;

    public static EnemyLifeBar make(Enemy e, string name, bool boss, float height)
    {
        var go = new GameObject("LifeBar", e.World);
        go.Transform.SetParent(e.Transform, false);
        var s = e.Transform.LocalScale;
        go.Transform.LocalScale = new Vector3(1 / s.X, 1 / s.Y, 1 / s.Z);
        go.Transform.LocalPosition = new Vector3(0, height, 0);
        var lb = go.AddComponent<EnemyLifeBar>();
        lb.bar = go.AddComponent<WorldBar>();
        lb.bar.Width = boss ? 2.4f : 1.4f;
        lb.bar.FillColor = boss ? new Color(0.85f, 0.1f, 0.1f) : new Color(0.95f, 0.75f, 0.15f);
        lb.label = go.AddComponent<WorldLabel>();
        lb.label.Text = name;
        lb.label.Offset = new Vector3(0, 0.35f, 0);
        lb.label.Color = boss ? new Color(1f, 0.35f, 0.35f) : new Color(0.85f, 0.7f, 0.42f);
        lb.setValue(1);
        return lb;
    }

    public void setValue(float fill)
    {
        if (bar != null) bar.Fill = fill;
    }
}
