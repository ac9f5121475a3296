namespace Tombfang.Game.Core;

/// <summary>What the root calls on the HUD. Installed by the HUD when it starts.</summary>
public interface IHudLink
{
    /// <summary>The HUD's 0.1 s tick (cooldown ring, radar, rune countdown, hurt flash, pet bars).</summary>
    void fixedUpdate();
    /// <summary>The HUD's 2 s tick (ammunition, gun and artifact warnings, the video button).</summary>
    void minorUpdate();
    /// <summary>Rebuilds the pet heads from the live pets.</summary>
    void showPetUI();
    /// <summary>The loading view opens: forget the boss rings under the aim and the short-lived pieces.</summary>
    void clearForLoading();
    /// <summary>Opens the tomb guide panel that fits the player's record.</summary>
    void showTombGuide();
}

/// <summary>What the root calls on the popup service and the panel mask.</summary>
public interface IPopupLink
{
    /// <summary>Per-frame work of the popups, the progress bar and the floating numbers.</summary>
    void update();
    /// <summary>Closes every open panel and popup.</summary>
    void hidePanels();
    /// <summary>The panel that asks the player to quit and start again, with no way to close it.</summary>
    void showExit() { }
}

/// <summary>What the root and the loading road call on the sound service.</summary>
public interface ISoundLink
{
    void update();
    void playBG();
    void stopBG();
    void stopBoss();
    void playButton();
}

/// <summary>
/// Where the interface frame and the sound service plug into the root. Each stays null until its
/// service exists; a null link is a missing singleton, and the root skips that step silently.
/// </summary>
public static class InterfaceLinks
{
    public static IHudLink? hud { get => interfaceLinksState.hud; set => interfaceLinksState.hud = value; }
    public static IPopupLink? popups { get => interfaceLinksState.popups; set => interfaceLinksState.popups = value; }
    public static ISoundLink? sound { get => interfaceLinksState.sound; set => interfaceLinksState.sound = value; }

    private static InterfaceLinksState interfaceLinksState => GameSession.current.part<InterfaceLinksState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class InterfaceLinksState
    {
        public IHudLink? hud;
        public IPopupLink? popups;
        public ISoundLink? sound;
    }
}
