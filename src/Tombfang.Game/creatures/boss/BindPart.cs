using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

/// <summary>One weak-point ring of a boss: a screen image that follows a bone and closes after its hits.</summary>
public sealed class BindPart : Interface.IAimRing
{
    public const int PART_WEAKEN = 0, PART_SLOW = 1, PART_FATAL = 2;
    public static readonly string[] RING_LOOKS = { "image/icon/ringYellow", "image/icon/ringBlue", "image/icon/ringRed" };
    /// <summary>Drawn where the ring picture is missing: a translucent disc of the ring's colour.</summary>
    public static readonly Color[] RING_COLOURS = { new(1f, 0.85f, 0.2f, 0.55f), new(0.3f, 0.6f, 1f, 0.55f), new(1f, 0.25f, 0.2f, 0.55f) };

    public GameObject bindObj { get; }
    public UiImage sprite { get; }
    public int attatkTime;
    public bool act { get; set; } = true;
    public Enemy e { get; }
    public float radio { get; set; }
    public int part { get; }
    public float r;

    public BindPart(Enemy owner, GameObject bone, int part)
    {
        e = owner;
        bindObj = bone;
        this.part = part;
        bool looked = part < RING_LOOKS.Length;
        r = !looked ? 0 : part == PART_FATAL ? 32 : 26;
        sprite = new UiImage("Ring" + part, looked ? RING_LOOKS[part] : null)
        {
            RaycastTarget = false,
            FillMethod = FillMethod.Radial,
            Color = looked ? RING_COLOURS[part] : new Color(0, 0, 0, 0),
        };
        sprite.PlaceAt(Vector2.Zero, Vector2.Zero, new Vector2(2 * r, 2 * r));
        // Placed and scaled about its centre, which is the point the aim compares with the crosshair.
        sprite.Pivot = new Vector2(0.5f, 0.5f);
        sprite.SetActive(false);
    }

    IShotTarget IWeakPointRing.e => e;

    /// <summary>The ring's place on the canvas (its centre).</summary>
    public Vector2 screenPos => sprite.AnchoredPosition;

    public void hide() => sprite.SetActive(false);

    /// <summary>Closed for good until the boss goes home.</summary>
    public void close()
    {
        act = false;
        hide();
    }
}
