using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Interface;

/// <summary>
/// The HUD's radar: north-up (the world's x to the right, its north, -z, up), the player's arrow turning with
/// the view, and marks for the treasure point, the fighting pets and the live beasts within range.
/// </summary>
public sealed class MiniMap
{
    public const int WATCH_RADIO = 25;
    public const float M_TO_PIX = 3;
    /// <summary>Marks farther above or below the player than these are not shown.</summary>
    public const float TREASURE_HEIGHT = 4, ENEMY_HEIGHT = 7;
    /// <summary>A dead beast's mark stays this long after the beast was paid out.</summary>
    public const float DEAD_MARK_SECONDS = 0.5f;
    public const string ICONS = "image/icon/map/";
    public const float SIZE = 160, MARK_SIZE = 14;

    public readonly UiImage root;
    public readonly UiImage actorIcon;
    public readonly UiImage treasureIcon;
    public readonly UiElement mapRoot;
    public string? sprite, spriteBoss, spriteEvil, spritePet;
    public float dx, dy;

    private readonly Dictionary<Component, UiImage> marks = new();
    private readonly Dictionary<Component, double> deadSince = new();
    private readonly List<Component> gone = new();

    public MiniMap()
    {
        root = new UiImage("Radar", ICONS + "radar");
        mapRoot = root.Add(new UiElement("MapRoot"));
        mapRoot.PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        treasureIcon = mapRoot.Add(mark("Treasure", ICONS + "treasureIcon"));
        treasureIcon.SetActive(false);
        actorIcon = root.Add(mark("Actor", ICONS + "actorIcon"));
        actorIcon.Size = new Vector2(MARK_SIZE + 4);
    }

    /// <summary>Where a mark stands on the radar, in canvas units from its centre, or none when the target is
    /// out of range or too far above or below the player (no height limit when none is given).</summary>
    public static Vector2? markOffset(Vector3 player, Vector3 target, float range, float? maxHeight)
    {
        if (maxHeight is float h && MathF.Abs(target.Y - player.Y) > h) return null;
        if (Vector3.Distance(player, target) > range) return null;
        return new Vector2(target.X - player.X, target.Z - player.Z) * M_TO_PIX;
    }

    /// <summary>The arrow's clockwise turn on the radar for a view facing <paramref name="forward"/>.</summary>
    public static float arrowDegrees(Vector3 forward) => MathF.Atan2(forward.X, -forward.Z) * 180 / MathF.PI;

    /// <summary>The 0.1 s redraw.</summary>
    public void updateMap(GameObject? treasurePoint, double now)
    {
        sprite ??= ICONS + "enemyIcon";
        spriteBoss ??= ICONS + "bossIcon";
        spriteEvil ??= ICONS + "evilIcon";
        spritePet ??= ICONS + "petIcon";
        var player = Root.actor;
        if (player == null) return;
        var at = player.Transform.Position;
        var view = Root.mainCamera?.Transform.Forward ?? player.Transform.Forward;
        actorIcon.Rotation = arrowDegrees(view);

        if (treasurePoint != null && GameObject.IsAlive(treasurePoint)) showRangeItem(treasureIcon, treasurePoint, WATCH_RADIO);
        else treasureIcon.SetActive(false);

        bool anyHeight = SceneManager.isForgetTemple > 0 || SceneManager.isLostPlace > 0;
        foreach (var pet in Root.petList)
        {
            var body = pet.gameObject.GetComponent<GameObj>();
            if (body == null || body.isDead || anyHeight) continue;
            place(body, spritePet, markOffset(at, body.Transform.Position, WATCH_RADIO, null));
        }

        if (SceneManager.inst?.sceneMap is SceneMap map)
        {
            foreach (var e in map.enemyMap.Values)
            {
                if (e.isDead)
                {
                    dropLater(e, now);
                    continue;
                }
                bool special = e.me.id is 40 or 50;
                float? height = anyHeight || special ? null : ENEMY_HEIGHT;
                place(e, special ? spriteEvil : e.isBoss ? spriteBoss : sprite, markOffset(at, e.Transform.Position, WATCH_RADIO, height));
            }
        }
        sweep(now);
    }

    public void showRangeItem(UiImage image, GameObject target, float range)
    {
        var player = Root.actor;
        var offset = player == null ? null : markOffset(player.Transform.Position, target.Transform.Position, range, TREASURE_HEIGHT);
        if (offset is Vector2 o)
        {
            dx = o.X / M_TO_PIX;
            dy = o.Y / M_TO_PIX;
            image.AnchoredPosition = o;
        }
        image.SetActive(offset != null);
    }

    /// <summary>A new scene: every mark goes.</summary>
    public void reset()
    {
        foreach (var m in marks.Values) m.RemoveFromParent();
        marks.Clear();
        deadSince.Clear();
        treasureIcon.SetActive(false);
    }

    /// <summary>The marks on the radar now, for the HUD's tests.</summary>
    public int markCount => marks.Count;

    private void place(Component owner, string? spritePath, Vector2? offset)
    {
        if (!marks.TryGetValue(owner, out var m))
        {
            // Made the first time the radar sees its owner, in range or not: a pack closing in then shows its
            // marks without building one in the middle of the fight.
            m = mapRoot.Add(mark(owner.GameObject.Name, spritePath));
            marks[owner] = m;
        }
        if (offset is not Vector2 o)
        {
            m.SetActive(false);
            return;
        }
        dx = o.X / M_TO_PIX;
        dy = o.Y / M_TO_PIX;
        m.AnchoredPosition = o;
        m.SetActive(true);
    }

    private void dropLater(Component owner, double now)
    {
        if (marks.ContainsKey(owner)) deadSince.TryAdd(owner, now);
    }

    // Dead beasts' marks after their delay, and marks whose owner no longer exists.
    private void sweep(double now)
    {
        foreach (var (owner, _) in marks)
        {
            bool over = deadSince.TryGetValue(owner, out var since) && now - since >= DEAD_MARK_SECONDS;
            if (over || !GameObject.IsAlive(owner)) gone.Add(owner);
        }
        foreach (var owner in gone)
        {
            marks[owner].RemoveFromParent();
            marks.Remove(owner);
            deadSince.Remove(owner);
        }
        gone.Clear();
    }

    private static UiImage mark(string name, string? spritePath)
    {
        var m = new UiImage(name, spritePath) { RaycastTarget = false };
        m.PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(MARK_SIZE));
        return m;
    }
}
