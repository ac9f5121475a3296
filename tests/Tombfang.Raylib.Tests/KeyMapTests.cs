/*
 * Checks that no two game keys share a raylib key, by comparing the count before and after
 * removing duplicates, and confirms two known pairs.
 */
using Tombfang.RaylibBackend.Input;

namespace Tombfang.Raylib.Tests;

public sealed class KeyMapTests
{
    [Fact]
    public void EveryGameKeyHasItsOwnRaylibKey()
    {
        var mapped = RaylibKeyMap.AllKeys.Select(RaylibKeyMap.ToRaylib).ToList();
        Assert.Equal(mapped.Count, mapped.Distinct().Count());
        Assert.Equal(Raylib_cs.KeyboardKey.W, RaylibKeyMap.ToRaylib(Tombfang.Engine.Input.Key.W));
        Assert.Equal(Raylib_cs.KeyboardKey.Seven, RaylibKeyMap.ToRaylib(Tombfang.Engine.Input.Key.Digit7));
    }
}
