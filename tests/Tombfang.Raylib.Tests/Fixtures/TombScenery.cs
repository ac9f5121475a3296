using System.Numerics;
using System.Text.Json.Nodes;

namespace Tombfang.Raylib.Tests.Fixtures;

/// <summary>
/// What a tomb shows without the game: a shipped tomb scene's scenery, light and settings, and beasts built
/// from the shipped beast templates, with every component other than mesh renderers and lights left out (the
/// game's own components need a running game). Written as a scene into an assets folder of its own, beside
/// a copy of the shaders, and loaded by the engine's scene loader.
/// </summary>
public static class TombScenery
{
    private static readonly HashSet<string> Kept = new(StringComparer.Ordinal) { "MeshRenderer", "Light" };
    private static readonly HashSet<string> KeptMerging = new(StringComparer.Ordinal) { "MeshRenderer", "Light", "CombineShader", "PackTexture" };

    /// <summary>The assets folder holding the scene "tomb"; the caller deletes it. With <paramref name="merging"/> the scene keeps its mesh merger.</summary>
    public static string Write(string scene, IEnumerable<(string Template, Vector3 At, float Yaw)> beasts, bool merging = false)
    {
        var kept = merging ? KeptMerging : Kept;
        string shipped = RenderTestWorld.RepositoryAssets();
        var root = Directory.CreateTempSubdirectory("tombfang-tomb-").FullName;
        Directory.CreateDirectory(Path.Combine(root, "shaders"));
        foreach (var f in Directory.GetFiles(Path.Combine(shipped, "shaders")))
            File.Copy(f, Path.Combine(root, "shaders", Path.GetFileName(f)));
        var doc = JsonNode.Parse(File.ReadAllText(Path.Combine(shipped, "scenes", scene + ".json")))!;
        var objects = doc["objects"]!.AsArray();
        foreach (var (template, at, yaw) in beasts)
        {
            var beast = JsonNode.Parse(File.ReadAllText(Path.Combine(shipped, "templates", "enemy", template + ".json")))!;
            beast["position"] = new JsonArray(at.X, at.Y, at.Z);
            beast["rotation"] = new JsonArray(0f, yaw, 0f);
            objects.Add(beast);
        }
        foreach (var o in objects) Strip(o!, kept);
        Directory.CreateDirectory(Path.Combine(root, "scenes"));
        File.WriteAllText(Path.Combine(root, "scenes", "tomb.json"), doc.ToJsonString());
        return root;
    }

    private static void Strip(JsonNode desc, HashSet<string> kept)
    {
        if (desc["components"] is JsonArray comps)
            for (int i = comps.Count - 1; i >= 0; i--)
                if (!kept.Contains((string?)comps[i]!["type"] ?? "")) comps.RemoveAt(i);
        if (desc["children"] is JsonArray children)
            foreach (var c in children) Strip(c!, kept);
    }
}
