/*
 * Checks each shipped pet row against the pet skill table and against the JSON template on disk
 * that its model id names. One pass over the loaded pet table gathers the faults of all pets into
 * a list, and NoProblems fails the test once at the end. LoadShipped has to run first, because it
 * fills the static tables read here.
 */
using System.Text.Json;
using static Tombfang.Game.Core.DataTableManager;

namespace Tombfang.Game.Tests.Data;

public sealed partial class ShippedDataLintTests
{
    private static readonly string[] PetClips = { "idle", "walk", "run", "attack1", "attack2", "fallBack" };

    [Fact]
    public void Every_pet_is_its_own_model_can_reach_its_prey_and_has_three_skills_to_draw_and_a_template_with_its_clips()
    {
        LoadShipped();
        var problems = new List<string>();
        foreach (var p in petTable.Values)
        {
            // The agent stops 0.3 short and arrival is tested at atkDist - 0.2: less and the pet chases for ever.
            // The arena's demonstration team and the gift panel name a pet's template and icon by its id.
            if (p.modelID != p.id) problems.Add($"pet {p.id} uses model {p.modelID}: a pet's model must be its id");
            // At 0.5 the arrival test asks for 0.3, just where the agent stops; at 0.4 it would
            // ask for 0.2, which is never reached.
            if (p.atkDist < 0.5f) problems.Add($"pet {p.id} atkDist {p.atkDist} is below 0.5");
            // Zeros and repeats do not count: "1,1,3,0" leaves 1 and 3, one short of a draw of
            // three.
            var pool = p.skills.Split(',', StringSplitOptions.RemoveEmptyEntries)
                .Select(s => int.Parse(s, System.Globalization.CultureInfo.InvariantCulture)).Where(s => s != 0).Distinct().ToList();
            if (pool.Count < 3) problems.Add($"pet {p.id} has {pool.Count} distinct skills to draw, fewer than 3");
            // The fixed skills sk1 to sk3 skip the zero filter, so a 0 there is reported like an
            // unknown id.
            foreach (int s in pool.Concat(new[] { p.sk1, p.sk2, p.sk3 }))
                if (!petSkillTable.ContainsKey(s)) problems.Add($"pet {p.id} names skill {s}, which the skill table lacks");
            var path = Path.Combine(ShippedData.RepoRoot, "assets", "templates", "pets", $"{p.modelID}.json");
            if (!File.Exists(path))
            {
                problems.Add($"pet {p.id} has no template pets/{p.modelID}");
                // The remaining checks need the template's text; faults already noted for this pet
                // stay in the list.
                continue;
            }
            var text = File.ReadAllText(path);
            if (!text.Contains("\"GamePet\"", StringComparison.Ordinal)) problems.Add($"pets/{p.modelID} has no pet behaviour");
            using var doc = JsonDocument.Parse(text);
            // Pools the clip names of all Animation components; "clips" is read only from those,
            // since GetProperty throws when a component lacks it.
            var clips = doc.RootElement.GetProperty("components").EnumerateArray()
                .Where(c => c.GetProperty("type").GetString() == "Animation")
                .SelectMany(c => c.GetProperty("clips").EnumerateArray()).Select(c => c.GetProperty("name").GetString()).ToHashSet();
            foreach (var c in PetClips)
                if (!clips.Contains(c)) problems.Add($"pets/{p.modelID} lacks the clip {c}");
        }
        NoProblems(problems);
    }
}
