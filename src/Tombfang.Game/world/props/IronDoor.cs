using Tombfang.Engine.Objects;

namespace Tombfang.Game.World;

/// <summary>A door that rises ever faster once tapped, and is gone when it has risen out of sight.</summary>
public sealed class IronDoor : Component
{
    public const float RISE_STEP = 0.008f, GONE_AT = 8;

    public bool open;
    public float offy;

    protected override void FixedUpdate()
    {
        if (!open) return;
        offy += RISE_STEP;
        Transform.Position += new System.Numerics.Vector3(0, offy, 0);
        if (offy > GONE_AT) GameObject.Destroy(GameObject);
    }
}
