/*
 * Checks that beginning a session discards static state: several values are moved off their
 * defaults, a session begins, and each is read back.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Root;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because they share static
/// state.
/// </summary>
[Collection(StaticsCollection.Name)]
public sealed class GameStaticsTests
{
    [Fact]
    public void Reset_all_leaves_nothing_of_the_previous_run()
    {
        HeadlessPlatform.Install();
        StoreManager.actorInfo.coin = 999;
        StoreManager.save();
        SceneManager.curLevel = 7;
        UIJoyStick.onMove = true;
        StoryUIManager.storyMode = true;
        UIManager.relifeTime = 2;

        GameSession.begin();

        // Rules out only the old amount, so the test does not depend on a new profile's starting
        // coins.
        Assert.NotEqual(999, StoreManager.actorInfo.coin);
        Assert.False(StoreManager.saveFlag);
        Assert.Equal(0, SceneManager.curLevel);
        Assert.False(UIJoyStick.onMove);
        Assert.False(StoryUIManager.storyMode);
        Assert.Equal(0, UIManager.relifeTime);
        Assert.Null(Tombfang.Game.Core.Root.inst);
    }
}
