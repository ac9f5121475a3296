using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Headless;
using Tombfang.Engine.Services.Local;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Data;
using Tombfang.Game.Tests.Interface;

namespace Tombfang.Game.Tests.Videos;

/// <summary>The HUD and popups on the shipped texts, a known game day, and the local video network stepped
/// with the frames, as the desktop host does.</summary>
internal sealed class VideoRig
{
    public InterfaceRig Rig { get; }
    public UIManager Ui => Rig.Ui;
    public LocalVideoAdNetwork Net => HeadlessPlatform.Videos;
    public ActorInfo Info => StoreManager.actorInfo;
    public HudPanel Waiting => Rig.Popups.videoAdLoadingPanel;

    private VideoRig(InterfaceRig rig) => Rig = rig;

    public static VideoRig Create(bool networkReady = true)
    {
        var rig = new VideoRig(InterfaceRig.Create());
        DataTableManager.init(ShippedData.Folder);
        HeadlessPlatform.System.Language = "en";
        DEF.resetLanguage();
        DailyReset.day = 100;
        if (networkReady) rig.StartNetwork();
        return rig;
    }

    /// <summary>The network started and its videos loaded, with no waiting panel on the way.</summary>
    public void StartNetwork()
    {
        Core.Root.adinit = true;
        Net.Initialize(VideoSettings.GAME_ID, false);
        Frames(90);
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            Platform.UpdateServices(1f / 60f);
            Rig.Host.Step();
        }
    }

    public void Seconds(double s) => Frames((int)Math.Round(s * 60));

    /// <summary>Ends the video on screen as the player would, and lets its answer arrive.</summary>
    public void EndVideo(VideoResult how)
    {
        var video = Net.Showing ?? throw new InvalidOperationException("no video is on screen");
        if (how == VideoResult.Skipped) Assert.True(video.Skip());
        else Seconds(video.Length + 0.1);
        Frames(2);
    }

    public void AdvanceClock(double seconds) => HeadlessPlatform.Clock.Advance(seconds);
    public double Now => GameClock.GetTimeStamp();
    public string MessageShown => Rig.Popups.msgBox.ActiveSelf ? Rig.Popups.msgText.Text : "";
}
