using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Interface;

[Collection(StaticsCollection.Name)]
public sealed class StoryUIManagerTests
{
    [Fact]
    public void The_opening_story_is_recorded_once_and_saved_when_it_starts()
    {
        HeadlessPlatform.Install();
        GameSession.begin();

        StoryUIManager.doStory();
        StoryUIManager.doStory();

        Assert.Equal(new[] { StoryUIManager.OPENING_STORY_ID }, StoreManager.actorInfo.storyList);
        Assert.True(StoreManager.saveFlag);
    }
}
