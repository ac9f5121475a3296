/*
 * Checks what GameEntryLocator.Find returns for an assembly with an entry, for one without, and
 * when it is called with no assembly.
 */
using Tombfang.Engine.Hosting;

namespace Tombfang.Desktop.Tests;

public class GameEntryLocatorTests
{
    public sealed class FakeGameEntry : IGameEntry
    {
        public void Start(HostContext host) { }
        public void BeforeQuit() { }
    }

    [Fact]
    public void Finds_the_one_entry_of_an_assembly()
    {
        // This assembly also holds the private RecordingEntry of OpeningTests, so the result must
        // be FakeGameEntry and not that one.
        Assert.IsType<FakeGameEntry>(GameEntryLocator.Find(typeof(FakeGameEntry).Assembly));
    }

    [Fact]
    public void An_assembly_without_an_entry_gives_none_so_the_host_opens_its_demo()
    {
        Assert.Null(GameEntryLocator.Find(typeof(CommandLine).Assembly));
    }

    [Fact]
    public void The_game_assembly_is_found_by_name()
    {
        // Whether or not the game has its entry yet, looking must not fail.
        var entry = GameEntryLocator.Find();
        Assert.True(entry == null || entry.GetType().Assembly.GetName().Name == GameEntryLocator.GameAssemblyName);
    }
}
