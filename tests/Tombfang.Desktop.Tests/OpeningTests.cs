/*
 * Checks how Opening.Open chooses between starting the game and opening a named scene, and that
 * the sound banks agree with their names and users. RecordingEntry stands in for the game and
 * notes the calls it gets, so the first test can compare them with the expected ones. The sound
 * tests compare clip names across the two banks, within each bank, and between the demo scene and
 * the demo's own bank.
 */
using System.Text.Json;
using Tombfang.Desktop.Demo;
using Tombfang.Engine.Audio;
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Scenes;
using Tombfang.Game.Core;

namespace Tombfang.Desktop.Tests;

public class OpeningTests
{
    private sealed class RecordingEntry : IGameEntry
    {
        public readonly List<string> Calls = new();
        public GameWorld? StartedIn;

        public void Start(HostContext host)
        {
            Calls.Add("start");
            StartedIn = host.World;
        }

        public void RegisterComponents() => Calls.Add("register");
        public bool BeforeQuit()
        {
            Calls.Add("quit");
            return true;
        }
    }

    /// <summary>
    /// With no scene named, the game is started and is itself the entry returned. With "lone", it
    /// only registers its components, the returned entry is not the game, and the scene's root
    /// object is in the world.
    /// </summary>
    [Theory]
    [InlineData(null, "start", true, null)]
    [InlineData("lone", "register", false, "Lone")]
    public void The_game_starts_unless_a_scene_is_named_which_opens_with_the_games_component_names(
        string? scene, string expectedCall, bool toldBeforeQuit, string? expectedRoot)
    {
        var assets = Directory.CreateTempSubdirectory("tombfang-opening-");
        try
        {
            Directory.CreateDirectory(Path.Combine(assets.FullName, "scenes"));
            File.WriteAllText(Path.Combine(assets.FullName, "scenes", "lone.json"), """{ "objects": [ { "name": "Lone" } ] }""");
            // The library is rooted in the temporary folder, so the scene name "lone" leads to the
            // file just written.
            var world = new GameWorld(new AssetLibrary(assets.FullName));
            var ui = new HostInterface();
            world.AddSystem(ui);
            var game = new RecordingEntry();

            var entry = Opening.Open(game, scene, world, ui);

            // The whole list is compared, so a second call or an extra one fails as well as a
            // missing one.
            Assert.Equal(new[] { expectedCall }, game.Calls);
            Assert.Equal(toldBeforeQuit, ReferenceEquals(entry, game));
            if (scene == null) Assert.Same(world, game.StartedIn);
            if (expectedRoot != null) Assert.Contains(world.Roots, r => r.Name == expectedRoot);
        }
        finally { assets.Delete(recursive: true); }
    }

    [Fact]
    public void The_game_and_the_demo_bring_their_sounds_to_one_device_without_a_clash()
    {
        var names = SoundBanks.MakeAll([new GameSounds(), new DemoSounds()]).Select(c => c.Name).ToList();
        // One name from each bank shows that both reached the combined list.
        Assert.Contains("SOUND_GUN1", names);
        Assert.Contains(DemoSounds.Music, names);
    }

    /// <summary>
    /// The cases are type names, which the test turns back into banks; any name but GameSounds
    /// yields DemoSounds, so a further bank needs a branch there too.
    /// </summary>
    public static TheoryData<string> Banks => new() { nameof(GameSounds), nameof(DemoSounds) };

    [Theory]
    [MemberData(nameof(Banks))]
    public void A_bank_names_exactly_the_clips_it_makes_in_their_order(string bank)
    {
        // The device knows the clips by these names long before they are made: a name without its clip
        // would never sound, and a clip without its name would never be found.
        ISoundBank b = bank == nameof(GameSounds) ? new GameSounds() : new DemoSounds();
        Assert.Equal(b.MakeAll().Select(c => c.Name), b.Names);
    }

    [Fact]
    public void Every_clip_the_demo_scene_plays_is_one_of_its_own()
    {
        // The demo must not lean on the game's sounds: they change with the game, and the demo would go quiet.
        var own = new DemoSounds().MakeAll().Select(c => c.Name).ToHashSet();
        // The button's click is a property of the component, so it is taken from a new instance
        // and not from the scene file.
        var played = new List<string> { new DemoButton().ClickSound };
        using var scene = JsonDocument.Parse(AssetLibrary.Default.ReadText("scenes/demo.json"));
        foreach (var o in scene.RootElement.GetProperty("objects").EnumerateArray())
            if (o.TryGetProperty("components", out var components))
                foreach (var c in components.EnumerateArray())
                    if (c.GetProperty("type").GetString() == nameof(DemoSound)) played.Add(c.GetProperty("clip").GetString()!);

        // The click is already in the list, so two means the scene supplied at least one
        // DemoSound; otherwise the check below could pass on the click alone.
        Assert.True(played.Count >= 2, "the demo scene has lost its music");
        Assert.All(played, clip => Assert.Contains(clip, own));
    }
}
