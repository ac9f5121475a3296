/*
 * Checks the services that HeadlessPlatform puts behind the static Platform members: each install
 * starts them afresh, and UpdateServices moves them on. The statics collection keeps these tests
 * from running alongside others that swap the platform.
 */
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Headless;
using Tombfang.Engine.Tests.Fixtures;

namespace Tombfang.Engine.Tests.Services;

[Collection(StaticsCollection.Name)]
public sealed class HeadlessPlatformServicesTests
{
    [Fact]
    public void Each_install_gives_fresh_platform_services_that_the_frame_update_drives()
    {
        HeadlessPlatform.Install();
        Platform.Cloud.Authenticate(_ => { });
        Platform.Analytics.LogEvent("saveCloud");
        Platform.UpdateServices(0f);
        Assert.True(Platform.Cloud.IsAuthenticated);
        Assert.Equal(new[] { "saveCloud" }, HeadlessPlatform.Analytics.Names);

        HeadlessPlatform.Install();
        // The sign-in and the event of the first install must not carry over.
        Assert.False(Platform.Cloud.IsAuthenticated);
        Assert.Empty(HeadlessPlatform.Analytics.Events);

        Platform.Videos.Initialize("g", testMode: true);
        // A step of 5 is enough to make the rewarded video ready after Initialize.
        Platform.UpdateServices(5f);
        Assert.True(Platform.Videos.IsReady(IVideoAdNetwork.RewardedPlacement));
    }

    [Fact]
    public void A_failing_headless_analytics_service_throws_for_the_callers_guard()
    {
        HeadlessPlatform.Install();
        HeadlessPlatform.Analytics.Fail = true;
        // The exception must reach the caller, since guarding is the caller's task.
        Assert.Throws<IOException>(() => Platform.Analytics.LogEvent("dead"));
    }
}
