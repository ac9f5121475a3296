using Tombfang.Game.Core;
namespace Tombfang.Game.Interface;

/// <summary>
/// Calls from the frame into panels and HUD parts that are not built yet. Each does nothing until
/// its feature exists and takes over the call; none stands in for a result.
/// </summary>
public static class PanelSeams
{
    /// <summary>The gift panel switches mode (1: the free login-day gifts).</summary>
    public static Action<int> dinoPaySetMode { get => panelSeamsState.dinoPaySetMode; set => panelSeamsState.dinoPaySetMode = value; }
    /// <summary>The settings menu is told whether to point at a control.</summary>
    public static Action<bool> menuShowHand { get => panelSeamsState.menuShowHand; set => panelSeamsState.menuShowHand = value; }
    /// <summary>The HUD's gun readout re-checks the gun in hand after a gain.</summary>
    public static Action checkGun { get => panelSeamsState.checkGun; set => panelSeamsState.checkGun = value; }
    /// <summary>The virtual joystick lets go when the story layer takes over.</summary>
    public static Action stopJoystick { get => panelSeamsState.stopJoystick; set => panelSeamsState.stopJoystick = value; }

    private static PanelSeamsState panelSeamsState => GameSession.current.part<PanelSeamsState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class PanelSeamsState
    {
        public Action<int> dinoPaySetMode = static _ => { };
        public Action<bool> menuShowHand = static _ => { };
        public Action checkGun = static () => { };
        public Action stopJoystick = static () => { };
    }
}
