using System.Text.Json;
using Tombfang.Engine.Scenes;

namespace Tombfang.Engine.Objects;

/// <summary>Object templates by resource path, parsed once and built fresh on each instantiation.</summary>
public sealed partial class GameWorld
{
    private readonly Dictionary<string, JsonElement?> templateCache = new(StringComparer.Ordinal);

    public static string TemplateFile(string path) => $"templates/{path}.json";

    /// <summary>The template at a resource path such as "enemy/101", or null when there is none.</summary>
    public ObjectTemplate? LoadTemplate(string path) => LoadTemplate(path, 0);

    internal ObjectTemplate? LoadTemplate(string path, int depth)
    {
        var file = TemplateFile(path);
        if (!templateCache.TryGetValue(path, out var root))
        {
            root = null;
            if (Assets.Exists(file))
            {
                try
                {
                    using var doc = JsonDocument.Parse(Assets.ReadText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
                    root = doc.RootElement.Clone();
                }
                catch (JsonException e)
                {
                    throw new SceneFormatException(file, "(file)", $"not valid JSON at line {e.LineNumber + 1}: {e.Message}", e);
                }
            }
            templateCache[path] = root;
        }
        return root is JsonElement r ? new ObjectTemplate(this, path, file, r, depth) : null;
    }
}
