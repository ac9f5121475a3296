/*
 * Turns one JSON description into a tree of game objects. Build checks the entry's shape, creates
 * the object or takes it from a template, applies the entry's own values, then adds components and
 * recurses into children. A template goes through GameWorld.LoadTemplate to
 * ObjectTemplate.BuildInactive, which runs Build on a new builder with the template's file and
 * depth. The builder holds no state about the object in hand, so one instance serves a scene's
 * whole list. A fault can leave half-built objects in the world; SceneDirector and
 * ObjectTemplate.Instantiate remove the new roots when that happens.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Tombfang.Engine.Objects;

namespace Tombfang.Engine.Scenes;

/// <summary>
/// Builds game objects from their description in a scene or template file. Components come from the
/// <see cref="ComponentRegistry"/>; every other key of a component entry sets the public field or
/// property of that name. Hooks do not run here: the caller brings the finished tree to life.
/// Every fault of the file's shape is a <see cref="SceneFormatException"/> naming the file and the
/// object path, so a broken data file can be found without a debugger.
/// </summary>
internal sealed class ObjectBuilder
{
    /// <summary>
    /// A key outside this set stops the build, so a misspelt "positon" is reported instead of
    /// ignored. "comment" is accepted but never read, which leaves room for notes.
    /// </summary>
    private static readonly HashSet<string> ObjectKeys = new(StringComparer.OrdinalIgnoreCase)
    { "name", "tag", "layer", "active", "position", "rotation", "scale", "template", "components", "children", "comment" };

    private readonly GameWorld world;
    private readonly string file;
    /// <summary>
    /// Template nesting level, 0 for a scene file; FromTemplate hands the next level to the loader.
    /// </summary>
    private readonly int depth;

    public ObjectBuilder(GameWorld world, string file, int depth = 0)
    {
        this.world = world;
        this.file = file;
        this.depth = depth;
    }

    /// <summary>Builds one object; <paramref name="index"/> is its place in its list, which names an object
    /// whose own name cannot be read.</summary>
    public GameObject Build(JsonElement desc, Transform? parent, string parentPath, int index = 0)
    {
        // Stands in for the path until the name has been read: entry 2 under "Boss" is "Boss/[2]",
        // and at the top level "[2]".
        string at = parentPath.Length == 0 ? $"[{index}]" : $"{parentPath}/[{index}]";
        if (desc.ValueKind != JsonValueKind.Object) throw Fail(at, $"an object description must be a JSON object, not {Kind(desc)}");
        string? name = null;
        if (desc.TryGetProperty("name", out var n))
            name = n.ValueKind == JsonValueKind.String ? n.GetString() : throw Fail(at, $"\"name\" must be a text, not {Kind(n)}");
        string path = parentPath.Length == 0 ? name ?? at : parentPath + "/" + (name ?? $"[{index}]");
        foreach (var p in desc.EnumerateObject())
            if (!ObjectKeys.Contains(p.Name)) throw Fail(path, $"unknown key '{p.Name}'");
        // Lists and the active flag are checked before any object is created, so these faults
        // leave nothing of this entry behind.
        var comps = List(desc, "components", path);
        var children = List(desc, "children", path);
        bool? active = desc.TryGetProperty("active", out var act)
            ? act.ValueKind is JsonValueKind.True or JsonValueKind.False ? act.GetBoolean() : throw Fail(path, $"\"active\" must be true or false, not {Kind(act)}")
            : null;

        // A template brings its own name, components and children; the keys of this entry are then
        // laid over them.
        var obj = desc.TryGetProperty("template", out var tpl) ? FromTemplate(tpl, parent, path) : new GameObject(name ?? "GameObject", world);
        if (name != null) obj.Name = name;
        // A template was already built under this parent, so in practice this attaches the objects
        // created directly.
        if (parent != null && obj.Transform.Parent != parent) obj.Transform.SetParent(parent, false);
        try
        {
            // Each value is set only if its key is present, so a template's own value survives an
            // absent key.
            if (desc.TryGetProperty("tag", out var tag)) obj.Tag = tag.GetString() ?? "Untagged";
            if (desc.TryGetProperty("layer", out var layer)) obj.Layer = layer.GetInt32();
            if (desc.TryGetProperty("position", out var pos)) obj.Transform.LocalPosition = Read<Vector3>(pos);
            if (desc.TryGetProperty("rotation", out var rot)) obj.Transform.LocalRotation = Read<Quaternion>(rot);
            if (desc.TryGetProperty("scale", out var scale)) obj.Transform.LocalScale = ReadScale(scale);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            // Text for a layer raises InvalidOperationException, a layer of 1.5 FormatException,
            // and a bad vector JsonException; here each gains the file and object path.
            throw Fail(path, e.Message, e);
        }

        // Components come before the entry's children, so a component's RunOnLoaded cannot find
        // those children yet, though a template's children already exist.
        for (int i = 0; i < comps.Count; i++) AddComponent(obj, comps[i], path, i);
        for (int i = 0; i < children.Count; i++) Build(children[i], obj.Transform, path, i);
        // Waits until the whole subtree is built. Only false acts; true leaves the object as it
        // was made.
        if (active == false) obj.SetActive(false);
        return obj;
    }

    private GameObject FromTemplate(JsonElement tpl, Transform? parent, string path)
    {
        if (tpl.ValueKind != JsonValueKind.String) throw Fail(path, $"\"template\" must be a resource path, not {Kind(tpl)}");
        var tplPath = tpl.GetString()!;
        // A builder at depth 16 may still enter a template, one at 17 may not. Without the limit a
        // template including itself would recurse until the stack overflowed.
        if (depth > 16) throw Fail(path, "templates nest too deeply (a template including itself?)");
        try
        {
            var template = world.LoadTemplate(tplPath, depth + 1) ?? throw Fail(path, $"template '{tplPath}' not found");
            return template.BuildInactive(parent);
        }
        // The template's own file and object are in the inner message; this file and object say where it was used.
        catch (SceneFormatException e) when (e.File != file || e.ObjectPath != path)
        {
            // Each level of nesting adds its own wrapper, so the message reads from the outermost
            // use inwards. The filter lets through a fault that already names this file and
            // object, such as the "not found" above.
            throw Fail(path, $"in template '{tplPath}': {e.Message}", e);
        }
        catch (AssetPathException e)
        {
            throw Fail(path, e.Message, e);
        }
    }

    private void AddComponent(GameObject obj, JsonElement entry, string path, int index)
    {
        if (entry.ValueKind != JsonValueKind.Object) throw Fail(path, $"component [{index}] must be a JSON object, not {Kind(entry)}");
        if (!entry.TryGetProperty("type", out var typeEl) || typeEl.ValueKind != JsonValueKind.String)
            throw Fail(path, $"component [{index}] needs a \"type\" text");
        string typeName = typeEl.GetString()!;
        Component component;
        // An unregistered name gives null and so a fault of its own, which the filter below passes
        // on unwrapped; an exception while creating the component is reported under its type name.
        try { component = ComponentRegistry.Create(typeName) ?? throw Fail(path, $"unknown component type '{typeName}'"); }
        catch (Exception e) when (e is not SceneFormatException) { throw Fail(path, $"{typeName}: {Reason(e)}", e); }
        var type = component.GetType();
        // Members are set in file order, which matters where one setter depends on another; a
        // repeated key is set again and the last value stays.
        foreach (var prop in entry.EnumerateObject())
        {
            if (prop.NameEquals("type")) continue;
            var member = FindMember(type, prop.Name) ?? throw Fail(path, $"{typeName} has no field '{prop.Name}'");
            try
            {
                var valueType = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
                // The member's declared type picks the converter, so "#FF0000" becomes a Color for
                // a Color field but stays text for a string field.
                var value = prop.Value.Deserialize(valueType, JsonFormats.Options);
                if (member is FieldInfo fi) fi.SetValue(component, value); else ((PropertyInfo)member).SetValue(component, value);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                throw Fail(path, $"{typeName}.{prop.Name}: {Reason(e)}", e);
            }
        }
        // Attached only after its members are set, so RunOnLoaded sees both the file's values and
        // the owning object.
        obj.AttachLoading(component);
        try { component.RunOnLoaded(); }
        catch (Exception e) when (e is not SceneFormatException) { throw Fail(path, $"{typeName}: {Reason(e)}", e); }
    }

    /// <summary>The elements of an optional list key; absent reads as empty.</summary>
    private List<JsonElement> List(JsonElement desc, string key, string path)
    {
        // Only a missing key counts as empty; an explicit null is refused by the next check.
        if (!desc.TryGetProperty(key, out var list)) return new List<JsonElement>();
        if (list.ValueKind != JsonValueKind.Array) throw Fail(path, $"\"{key}\" must be a list, not {Kind(list)}");
        return list.EnumerateArray().ToList();
    }

    /// <summary>
    /// Ignores case and prefers a writable public field, then a property with a public setter. For
    /// WorldBar, "fill" skips the private field and finds the Fill property, so 1.5 passes through
    /// its setter and is clamped to 1.
    /// </summary>
    private static MemberInfo? FindMember(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase;
        var field = type.GetField(name, flags);
        if (field != null && !field.IsInitOnly) return field;
        var prop = type.GetProperty(name, flags);
        return prop != null && prop.CanWrite && prop.SetMethod!.IsPublic ? prop : null;
    }

    private static T Read<T>(JsonElement e) => e.Deserialize<T>(JsonFormats.Options)!;

    /// <summary>
    /// A single number scales all axes alike: 2 reads as (2, 2, 2).
    /// </summary>
    private static Vector3 ReadScale(JsonElement e) =>
        e.ValueKind == JsonValueKind.Number ? new Vector3(e.GetSingle()) : Read<Vector3>(e);

    private static string Kind(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "null",
    };

    // A setter's own exception arrives wrapped by reflection; its message is the one that helps.
    private static string Reason(Exception e) => (e is TargetInvocationException { InnerException: { } inner } ? inner : e).Message;

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw inside ?? and
    /// conditional expressions.
    /// </summary>
    private SceneFormatException Fail(string path, string problem, Exception? inner = null) => new(file, path, problem, inner);
}
