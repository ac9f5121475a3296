using Tombfang.Engine.Hosting;
using Tombfang.Engine.Objects;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Notify;

/// <summary>The HUD and the popup service in a headless world with the shipped tables; each frame runs the
/// popups' per-frame work as the root does.</summary>
internal sealed class NotifyRig
{
    public GameWorld World { get; }
    public HeadlessHost Host { get; }
    public UIManager Ui { get; }
    public PopupManager Popups { get; }

    public NotifyRig()
    {
        TestGame.NewRun(shippedTables: true);
        World = TestGame.NewWorld();
        Host = new HeadlessHost(World);
        Ui = new GameObject("GameUI", World).AddComponent<UIManager>();
        Popups = new GameObject("Popups", World).AddComponent<PopupManager>();
        Host.Step();
        Host.BeforeFrame += _ => Popups.updateNotices();
    }

    public void Step(int frames = 1) => Host.Step(frames);
}
