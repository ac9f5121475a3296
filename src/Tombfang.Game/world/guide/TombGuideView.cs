using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>
/// The older tomb guide, for records made before the paid list: fixed entries for tomb levels (free, up to the
/// deepest one reached) and one for the devil altar (paid). The entries come with the panel's object.
/// </summary>
public sealed class TombGuideView : Component
{
    public static TombGuideView? inst { get => tombGuideViewState.inst; set => tombGuideViewState.inst = value; }

    /// <summary>The entries: tomb levels by id, and the devil altar (id = the deepest level it needs, mode 1).</summary>
    public int[] levels = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };
    public int altarLevel = 3;

    public UiElement panel { get; } = new("TombGuide");
    public readonly List<TombGuide> entries = new();

    protected override void Awake()
    {
        panel.PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 520));
        panel.Add(new UiImage("Back") { Color = new Tombfang.Engine.Mathematics.Color(0.08f, 0.07f, 0.06f, 0.92f) }).Stretch();
        for (int i = 0; i <= levels.Length; i++)
        {
            var e = i < levels.Length ? new TombGuide(this, levels[i], TombGuide.MODE_LEVEL) : new TombGuide(this, altarLevel, TombGuide.MODE_ALTAR);
            e.button.PlaceAt(new Vector2(0f, 0f), new Vector2(80 + (i % 4) * 180, 70 + (i / 4) * 140), new Vector2(160, 120));
            panel.Add(e.button);
            entries.Add(e);
        }
        panel.SetActive(false);
        var screen = new UiElement("TombGuideScreen");
        screen.Add(panel);
        Tombfang.Game.Core.GameCanvas.attach(World, screen);
        inst = this;
    }

    protected override void OnEnable()
    {
        panel.SetActive(true);
        foreach (var e in entries) e.refresh();
    }

    protected override void OnDisable() => panel.SetActive(false);

    protected override void OnDestroy()
    {
        Tombfang.Game.Core.GameCanvas.detach(panel.Parent ?? panel);
        if (inst == this) inst = null;
    }

    public void hide() => Enabled = false;

    private static TombGuideViewState tombGuideViewState => GameSession.current.part<TombGuideViewState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class TombGuideViewState
    {
        public TombGuideView? inst;
    }
}
