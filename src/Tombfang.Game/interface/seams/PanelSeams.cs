namespace Tombfang.Game.Interface;

/// <summary>
/// Calls from the frame into panels and HUD parts that are not built yet. Each does nothing until
/// its feature exists and takes over the call; none stands in for a result.
/// </summary>
public static class PanelSeams
{
    /// <summary>The goods shop prepares itself as the normal or the NPC shop on a tab.</summary>
    public static Action<bool, int> shopInitBag = static (_, _) => { };
    /// <summary>The gift panel switches mode (1: the free login-day gifts).</summary>
    public static Action<int> dinoPaySetMode = static _ => { };
    /// <summary>The settings menu is told whether to point at a control.</summary>
    public static Action<bool> menuShowHand = static _ => { };
    /// <summary>The HUD's gun readout re-checks the gun in hand after a gain.</summary>
    public static Action checkGun = static () => { };
    /// <summary>The virtual joystick lets go when the story layer takes over.</summary>
    public static Action stopJoystick = static () => { };

    public static void reset()
    {
        shopInitBag = static (_, _) => { };
        dinoPaySetMode = static _ => { };
        menuShowHand = static _ => { };
        checkGun = static () => { };
        stopJoystick = static () => { };
    }
}
