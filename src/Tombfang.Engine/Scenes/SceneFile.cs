/*
 * Turns a scene name into a parsed JSON document plus settings, or throws an exception that names
 * the file. Read checks that the file exists, parses it, checks its top-level shape and only then
 * deserializes the settings. The entries of "objects" are not examined here; they stay as raw JSON
 * in Document.
 */
using System.Text.Json;

namespace Tombfang.Engine.Scenes;

/// <summary>A parsed scene file: "scenes/&lt;name&gt;.json" with optional settings and a list of objects.</summary>
internal sealed class SceneFile
{
    private SceneFile(string name, string file, JsonDocument doc, SceneSettings settings)
    {
        Name = name; File = file; Document = doc; Settings = settings;
    }

    public string Name { get; }
    public string File { get; }
    /// <summary>
    /// Elements taken from this document become unusable once it is disposed, so it must outlive
    /// them.
    /// </summary>
    public JsonDocument Document { get; }
    public SceneSettings Settings { get; }

    public static string PathOf(string sceneName) => $"scenes/{sceneName}.json";

    public static SceneFile Read(AssetLibrary assets, string sceneName)
    {
        var rel = PathOf(sceneName);
        if (!assets.Exists(rel)) throw new FileNotFoundException($"scene '{sceneName}' not found (looked for {rel})", rel);
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(assets.ReadText(rel), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new SceneFormatException(rel, "(file)", $"not valid JSON at line {e.LineNumber + 1}: {e.Message}", e);
        }
        var root = doc.RootElement;
        // The kind is tested first because TryGetProperty throws on anything but an object. An
        // empty array passes.
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("objects", out var objs) || objs.ValueKind != JsonValueKind.Array)
            throw new SceneFormatException(rel, "(file)", "a scene file is an object with an \"objects\" array");
        var settings = new SceneSettings();
        if (root.TryGetProperty("settings", out var s))
        {
            // A JSON null deserializes to null, which keeps the defaults, just as a missing
            // "settings" does.
            try { settings = s.Deserialize<SceneSettings>(JsonFormats.Options) ?? settings; }
            catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException or FormatException)
            {
                throw new SceneFormatException(rel, "(settings)", e.Message, e);
            }
        }
        return new SceneFile(sceneName, rel, doc, settings);
    }
}
