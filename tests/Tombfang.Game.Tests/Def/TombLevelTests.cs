/*
 * Checks when DEF.getDarkTombLevel reports the current level and when it gives -1 for a special
 * place. Each case begins from a fresh session, sets SceneManager.curLevel and raises at most one
 * static marker, so the result can be traced to that marker.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Def;

[Collection(StaticsCollection.Name)]
public sealed class TombLevelTests : IDisposable
{
    public TombLevelTests() => GameSession.begin();

    public void Dispose() => GameSession.begin();

    [Theory]
    [InlineData("tomb level", 7, 7)]
    [InlineData("hall", 0, -1)]
    [InlineData("death cave", 3, -1)]
    [InlineData("boss room", 12, -1)]
    [InlineData("boss id -1 after the tomb guide is no boss room", 9, 9)]
    [InlineData("treasure room", 4, -1)]
    [InlineData("forgotten temple", 1, -1)]
    [InlineData("lost place", 2, -1)]
    [InlineData("devil altar", 5, -1)]
    [InlineData("tower defence counts as a tomb level", 1, 1)]
    public void getDarkTombLevel_is_the_level_only_in_ordinary_tomb_levels(string place, int level, int expected)
    {
        // The level is set in the special places too, so a -1 there comes from the marker; the
        // hall needs none, since level 0 itself gives -1.
        SceneManager.curLevel = level;
        switch (place)
        {
            case "death cave": SceneManager.isDeathCave = 1; break;
            case "boss room": SceneManager.bossLevelId = 112; break;
            // A bossLevelId of -1 counts as no boss room, so level 9 is reported unchanged.
            case "boss id -1 after the tomb guide is no boss room": SceneManager.bossLevelId = -1; break;
            case "treasure room": SceneManager.isTreasureRoom = 1; break;
            case "forgotten temple": SceneManager.isForgetTemple = 1; break;
            case "lost place": SceneManager.isLostPlace = 1; break;
            case "devil altar": SceneManager.isPuzzle = 2; break;
            case "tower defence counts as a tomb level": SceneManager.isTower = 1; break;
        }
        Assert.Equal(expected, DEF.getDarkTombLevel());
    }
}
