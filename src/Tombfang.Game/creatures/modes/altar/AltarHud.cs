using Tombfang.Game.Core;

namespace Tombfang.Game.Creatures;

/// <summary>The HUD's altar line as the altar sees it; the HUD plugs itself in, and headless it shows nothing.</summary>
public static class AltarHud
{
    public static Action<bool> show { get => altarHudState.show; set => altarHudState.show = value; }
    public static Action<string> write { get => altarHudState.write; set => altarHudState.write = value; }

    private static AltarHudState altarHudState => GameSession.current.part<AltarHudState>();

    /// <summary>This run's share of the link, fresh with every new run.</summary>
    private sealed class AltarHudState
    {
        public Action<bool> show = static _ => { };
        public Action<string> write = static _ => { };
    }
}
