using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Root;

/// <summary>Stands in for the HUD, the popups and the sound service, writing each call into one shared list
/// so a test reads the order; a call named in <see cref="Throwing"/> throws.</summary>
internal sealed class CallLog : IHudLink, IPopupLink, ISoundLink
{
    public readonly List<string> Calls = new();
    public readonly HashSet<string> Throwing = new();

    private void Note(string call)
    {
        Calls.Add(call);
        if (Throwing.Contains(call)) throw new InvalidOperationException("probe fault in " + call);
    }

    public int Count(string call) => Calls.Count(c => c == call);

    public void fixedUpdate() => Note("hud.fixedUpdate");
    public void minorUpdate() => Note("hud.minorUpdate");
    public void showPetUI() => Note("hud.showPetUI");
    public void clearForLoading() => Note("hud.clearForLoading");
    public void showTombGuide() => Note("hud.showTombGuide");
    void IPopupLink.update() => Note("popups.update");
    public void hidePanels() => Note("popups.hidePanels");
    void ISoundLink.update() => Note("sound.update");
    public void playBG() => Note("sound.playBG");
    public void stopBG() => Note("sound.stopBG");
    public void stopBoss() => Note("sound.stopBoss");
    public void playButton() => Note("sound.playButton");

    public CallLog Install()
    {
        InterfaceLinks.hud = this;
        InterfaceLinks.popups = this;
        InterfaceLinks.sound = this;
        return this;
    }
}

/// <summary>A scene map that notes its steps.</summary>
internal sealed class RecordingMap : ISceneMap
{
    public CallLog? Log;
    public bool initEnemy { get; set; } = true;
    public bool allDead = true;
    public bool allEnemiesDead() => allDead;
    public void update() => Log?.Calls.Add("map.update");
    public void updateDeadEnemy() => Log?.Calls.Add("map.updateDeadEnemy");
}
