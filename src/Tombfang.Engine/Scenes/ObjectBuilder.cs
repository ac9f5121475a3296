using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Tombfang.Engine.Objects;

namespace Tombfang.Engine.Scenes;

/// <summary>
/// Builds game objects from their description in a scene or template file. Components come from the
/// <see cref="ComponentRegistry"/>; every other key of a component entry sets the public field or
/// property of that name. Hooks do not run here: the caller brings the finished tree to life.
/// </summary>
internal sealed class ObjectBuilder
{
    private static readonly HashSet<string> ObjectKeys = new(StringComparer.OrdinalIgnoreCase)
    { "name", "tag", "layer", "active", "position", "rotation", "scale", "template", "components", "children", "comment" };

    private readonly GameWorld world;
    private readonly string file;
    private readonly int depth;

    public ObjectBuilder(GameWorld world, string file, int depth = 0)
    {
        this.world = world;
        this.file = file;
        this.depth = depth;
    }

    public GameObject Build(JsonElement desc, Transform? parent, string parentPath)
    {
        string name = desc.TryGetProperty("name", out var n) ? n.GetString() ?? "GameObject" : "GameObject";
        string path = parentPath.Length == 0 ? name : parentPath + "/" + name;
        if (desc.ValueKind != JsonValueKind.Object) throw Fail(path, "an object description must be a JSON object");
        foreach (var p in desc.EnumerateObject())
            if (!ObjectKeys.Contains(p.Name)) throw Fail(path, $"unknown key '{p.Name}'");

        GameObject obj;
        if (desc.TryGetProperty("template", out var tpl))
        {
            var tplPath = tpl.GetString() ?? "";
            if (depth > 16) throw Fail(path, "templates nest too deeply (a template including itself?)");
            var template = world.LoadTemplate(tplPath, depth + 1) ?? throw Fail(path, $"template '{tplPath}' not found");
            obj = template.BuildInactive(parent);
            if (desc.TryGetProperty("name", out _)) obj.Name = name;
        }
        else
        {
            obj = new GameObject(name, world);
            if (parent != null) obj.Transform.SetParent(parent, false);
        }

        try
        {
            if (desc.TryGetProperty("tag", out var tag)) obj.Tag = tag.GetString() ?? "Untagged";
            if (desc.TryGetProperty("layer", out var layer)) obj.Layer = layer.GetInt32();
            if (desc.TryGetProperty("position", out var pos)) obj.Transform.LocalPosition = Read<Vector3>(pos);
            if (desc.TryGetProperty("rotation", out var rot)) obj.Transform.LocalRotation = Read<Quaternion>(rot);
            if (desc.TryGetProperty("scale", out var scale)) obj.Transform.LocalScale = ReadScale(scale);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            throw Fail(path, e.Message, e);
        }

        if (desc.TryGetProperty("components", out var comps))
            foreach (var c in comps.EnumerateArray()) AddComponent(obj, c, path);
        if (desc.TryGetProperty("children", out var children))
            foreach (var child in children.EnumerateArray()) Build(child, obj.Transform, path);
        if (desc.TryGetProperty("active", out var active) && !active.GetBoolean()) obj.SetActive(false);
        return obj;
    }

    private void AddComponent(GameObject obj, JsonElement entry, string path)
    {
        if (!entry.TryGetProperty("type", out var typeEl) || typeEl.GetString() is not string typeName)
            throw Fail(path, "a component entry needs a \"type\"");
        var component = ComponentRegistry.Create(typeName) ?? throw Fail(path, $"unknown component type '{typeName}'");
        var type = component.GetType();
        foreach (var prop in entry.EnumerateObject())
        {
            if (prop.NameEquals("type")) continue;
            var member = FindMember(type, prop.Name) ?? throw Fail(path, $"{typeName} has no field '{prop.Name}'");
            try
            {
                var valueType = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
                var value = prop.Value.Deserialize(valueType, JsonFormats.Options);
                if (member is FieldInfo fi) fi.SetValue(component, value); else ((PropertyInfo)member).SetValue(component, value);
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException or ArgumentException)
            {
                throw Fail(path, $"{typeName}.{prop.Name}: {e.Message}", e);
            }
        }
        obj.AttachLoading(component);
        try { component.RunOnLoaded(); }
        catch (Exception e) when (e is not SceneFormatException) { throw Fail(path, $"{typeName}: {e.Message}", e); }
    }

    private static MemberInfo? FindMember(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase;
        var field = type.GetField(name, flags);
        if (field != null && !field.IsInitOnly) return field;
        var prop = type.GetProperty(name, flags);
        return prop != null && prop.CanWrite && prop.SetMethod!.IsPublic ? prop : null;
    }

    private static T Read<T>(JsonElement e) => e.Deserialize<T>(JsonFormats.Options)!;

    private static Vector3 ReadScale(JsonElement e) =>
        e.ValueKind == JsonValueKind.Number ? new Vector3(e.GetSingle()) : Read<Vector3>(e);

    private SceneFormatException Fail(string path, string problem, Exception? inner = null) => new(file, path, problem, inner);
}
