using Tombfang.Engine.Audio;

namespace Tombfang.Game.Core;

/// <summary>
/// How each sound of the game is made from tones and noise. Each recipe is seeded by its own name, so a
/// clip is the same on every run and changing one recipe leaves the others as they were.
/// </summary>
public static partial class SoundRecipes
{
    private static readonly Dictionary<string, Func<int, SynthClip>> Recipes = new(StringComparer.Ordinal);

    static SoundRecipes()
    {
        AddWeapons();
        AddWorld();
        AddCreatures();
        AddVoices();
        AddMusic();
    }

    public static bool Has(string name) => Recipes.ContainsKey(name);

    /// <summary>Synthesises the named clip; throws for a name without a recipe.</summary>
    public static SynthClip Make(string name) =>
        Recipes.TryGetValue(name, out var make) ? make(SeedOf(name)) : throw new KeyNotFoundException($"no recipe for sound '{name}'");

    /// <summary>Every clip of the catalogue, numbered sounds first. Recipes share nothing, so they are made
    /// side by side to keep start-up short.</summary>
    public static IReadOnlyList<SynthClip> MakeAll() => SoundCatalog.All.AsParallel().AsOrdered().Select(e => Make(e.Name)).ToList();

    private static void Add(string name, Func<int, SynthClip> make) => Recipes.Add(name, make);

    private static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    // string.GetHashCode is randomised per process; this one is stable.
    private static int SeedOf(string name)
    {
        int h = 17;
        foreach (char c in name) h = h * 31 + c;
        return h;
    }
}
