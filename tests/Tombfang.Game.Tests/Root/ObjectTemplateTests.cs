/*
 * Boots the game and asks the root for objects by template path, expecting an object for a known
 * path, and null with a log line for an unknown one.
 */
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Root;

[Collection(StaticsCollection.Name)]
public sealed class ObjectTemplateTests
{
    [Theory]
    [InlineData("props/chest_gold", true)]
    [InlineData("props/no-such-prop", false)]
    [InlineData("no-such-folder/x", false)]
    public void A_template_gives_a_new_object_and_a_missing_one_gives_none_and_says_so(string path, bool exists)
    {
        GameRun.ResetAll();
        var run = GameRun.Boot();

        var made = run.Root.initObj(path);

        Assert.Equal(exists, made != null);
        Assert.Equal(!exists, run.Log.Contains($"no object template '{path}'"));
    }
}
