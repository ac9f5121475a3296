using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;

namespace Tombfang.Game.Creatures;

/// <summary>
/// A pick-up lying in the world (a gun, an item or rune, a death-cave rune or coins) that the player
/// takes by walking up to it; or, with <see cref="isDrag"/> set in the scene, a pet gathering point.
/// The test runs at every fixed step.
/// </summary>
public sealed class DropedItem : Component
{
    public const int MODE_GUN = 0, MODE_ITEM = 1, MODE_CAVE_RUNE = 2, MODE_COIN = 3;
    public const int ITEM_TYPE_RUNE = 8;
    /// <summary>Degrees turned a step, and how far toward that the rotation moves.</summary>
    public const float SPIN_DEGREES = 3, SPIN_BLEND = 0.8f;
    /// <summary>Height difference from the player at or beyond which nothing is taken.</summary>
    public const float PICK_HEIGHT = 2;
    public const float GATHER_HEIGHT = 1.3f, GATHER_HATE_HEIGHT = 5;

    public int mode;
    public Gun? g;
    public int coin;
    public Item? itm;
    public bool isDrag;
    public bool inited;
    public float pickRange = 2;

    /// <summary>Taken (or acted as a gathering point): it waits for its removal at the end of the frame
    /// and gives nothing more, however many fixed steps the frame still runs.</summary>
    public bool taken { get; private set; }

    public void setGun(Gun gun)
    {
        g = gun;
        mode = MODE_GUN;
        contentsSet();
    }

    public void setItem(Item i)
    {
        itm = i;
        mode = MODE_ITEM;
        contentsSet();
    }

    public void setRune()
    {
        mode = MODE_CAVE_RUNE;
        contentsSet();
    }

    public void setCoin(int count)
    {
        coin = count;
        mode = MODE_COIN;
        contentsSet();
    }

    private void contentsSet()
    {
        inited = true;
        setRange();
    }

    /// <summary>The player's pick-up bonus widens the reach once, when the contents are set.</summary>
    public void setRange() => pickRange *= Root.actor?.m_pick_up_range ?? 1;

    protected override void FixedUpdate()
    {
        if (taken) return;
        var player = Root.actor;
        if (isDrag)
        {
            if (player != null && MathF.Abs(player.Transform.Position.Y - Transform.Position.Y) < GATHER_HEIGHT) gather();
            return;
        }
        spin();
        if (!inited || player == null || player.isDead) return;
        var d = player.Transform.Position - Transform.Position;
        if (MathF.Abs(d.Y) >= PICK_HEIGHT || new Vector2(d.X, d.Z).Length() >= pickRange) return;
        if (PickUps.take(this)) remove();
    }

    private void spin()
    {
        var r = Transform.Rotation;
        var target = r * Quaternion.CreateFromAxisAngle(Vector3.UnitY, SPIN_DEGREES * MathF.PI / 180);
        Transform.Rotation = Quaternion.Slerp(r, target, SPIN_BLEND);
    }

    private void gather()
    {
        PickUps.gatherPets(Transform.Position, GATHER_HATE_HEIGHT);
        remove();
    }

    private void remove()
    {
        taken = true;
        GameObject.Destroy(GameObject);
    }
}
