using System.Numerics;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>The treasure-cave panel that a completed dig opens: enter (through the confirm box) or cancel.</summary>
public sealed partial class PopupManager
{
    /// <summary>What the cancel button runs: the treasure map's own cancel, installed by the map panel.</summary>
    public static Action cancelTreasureMap { get => popupManagerTreasureCaveState.cancelTreasureMap; set => popupManagerTreasureCaveState.cancelTreasureMap = value; }

    private HudPanel? treasureCave;

    public HudPanel tcave => treasureCave ??= makeTreasureCave();

    private HudPanel makeTreasureCave()
    {
        var panel = new HudPanel("TreasureCave", new Vector2(640, 320));
        panel.title.Text = "Treasure cave";
        Caption.keep(panel.title, () => DEF.getLLStr(TEXT_CAVE));
        var line = Caption.make(() => DEF.getLLStr(TEXT_CAVE_FOUND), "", 24, "Found");
        line.Stretch(20, 10, 20, 100);
        panel.content.Add(line);
        var enter = caveButton(panel, "Enter", 10027, new Vector2(-150, -24));
        var cancel = caveButton(panel, "Cancel", 10015, new Vector2(150, -24));
        enter.Clicked += _ => showConfirmEnterTreasureRoom();
        cancel.Clicked += _ => cancelTreasureMap();
        panel.closeButton.SetActive(false);
        popupRoot.Add(panel);
        return panel;
    }

    private const int TEXT_CAVE = 11302, TEXT_CAVE_FOUND = 11303;

    private static Engine.UI.UiButton caveButton(HudPanel panel, string caption, int text, Vector2 offsetFromBottom)
    {
        var b = new Engine.UI.UiButton(caption);
        b.PlaceAt(new Vector2(0.5f, 1f), offsetFromBottom, new Vector2(200, 64));
        b.Color = new Engine.Mathematics.Color(0.22f, 0.2f, 0.16f, 1f);
        b.Add(Caption.make(() => DEF.getLLStr(text), caption, 26));
        panel.content.Add(b);
        return b;
    }

    /// <summary>The story layer takes over while the panel is up.</summary>
    public void showTcave()
    {
        UIManager.inst?.gotoStoryMode();
        tcave.show();
    }

    public void hideTcave()
    {
        UIManager.inst?.gotoFightMode();
        tcave.SetActive(false);
    }

    private static PopupManagerTreasureCaveState popupManagerTreasureCaveState => GameSession.current.part<PopupManagerTreasureCaveState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class PopupManagerTreasureCaveState
    {
        public Action cancelTreasureMap = static () => { };
    }
}
