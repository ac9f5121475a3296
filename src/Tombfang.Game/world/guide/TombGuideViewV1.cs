using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>
/// The tomb guide of current records: a paid list of tomb levels down to the deepest one reached. The list is
/// rebuilt whenever the panel shows, and emptied when it hides.
/// </summary>
public sealed class TombGuideViewV1 : Component
{
    public const float ENTRY_HEIGHT = 64f;

    public static TombGuideViewV1? inst { get => tombGuideViewV1State.inst; set => tombGuideViewV1State.inst = value; }

    public UiElement panel { get; } = new("TombGuideV1");
    /// <summary>The list's parent.</summary>
    public UiElement itemRoot { get; } = new("Items");
    public readonly List<TombGuideV1> entries = new();

    protected override void Awake()
    {
        panel.PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520, 560));
        itemRoot.Stretch(20, 20, 20, 20);
        panel.Add(new UiImage("Back") { Color = new Tombfang.Engine.Mathematics.Color(0.08f, 0.07f, 0.06f, 0.92f) }).Stretch();
        panel.Add(itemRoot);
        panel.SetActive(false);
        var screen = new UiElement("TombGuideScreen");
        screen.Add(panel);
        GameCanvas.attach(World, screen);
        inst = this;
    }

    protected override void OnEnable()
    {
        panel.SetActive(true);
        reset();
    }

    protected override void OnDisable()
    {
        clear();
        panel.SetActive(false);
    }

    protected override void OnDestroy()
    {
        GameCanvas.detach(panel.Parent ?? panel);
        if (inst == this) inst = null;
    }

    /// <summary>The levels on offer for a deepest level: 2, every even level from 4 below it, and itself.</summary>
    public static List<int> levelsOffered(int maxDarkTombLevel)
    {
        int m = Math.Min(maxDarkTombLevel, DEF.TOTAL_DARK_TOOM_LEVEL);
        var levels = new List<int>();
        if (m < 2) return levels;
        levels.Add(2);
        for (int l = 4; l < m; l += 2) levels.Add(l);
        if (m > 2) levels.Add(m);
        return levels;
    }

    public void reset()
    {
        clear();
        foreach (int level in levelsOffered(StoreManager.actorInfo.maxDarkTombLevel))
        {
            var entry = new TombGuideV1(this);
            entry.button.PlaceAt(new Vector2(0.5f, 0f), new Vector2(0, entries.Count * ENTRY_HEIGHT + ENTRY_HEIGHT / 2),
                new Vector2(440, ENTRY_HEIGHT - 8));
            entry.button.Scale = Vector2.One;
            itemRoot.Add(entry.button);
            entry.setLevel(level, level * 10);
            entries.Add(entry);
        }
    }

    private void clear()
    {
        foreach (var e in entries) e.button.RemoveFromParent();
        entries.Clear();
    }

    public void hide() => Enabled = false;

    private static TombGuideViewV1State tombGuideViewV1State => GameSession.current.part<TombGuideViewV1State>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class TombGuideViewV1State
    {
        public TombGuideViewV1? inst;
    }
}
