using Tombfang.Engine.Objects;

namespace Tombfang.Engine.Scenes;

/// <summary>
/// Loads scenes by name. A load replaces every object not marked to survive loads; it happens at
/// the end of the frame, or for a background load over the next frames with rising progress.
/// </summary>
public sealed class SceneDirector
{
    private readonly GameWorld world;
    private string? pendingLoad;
    private SceneLoadOperation? pendingAsync;

    internal SceneDirector(GameWorld world) => this.world = world;

    public string ActiveScene { get; private set; } = "";
    public SceneSettings Settings { get; private set; } = new();
    /// <summary>Raised after a scene's objects are live, with the scene's name.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Loads at the end of this frame. Throws at once if no such scene exists.</summary>
    public void Load(string sceneName)
    {
        if (!world.Assets.Exists(SceneFile.PathOf(sceneName)))
            throw new FileNotFoundException($"scene '{sceneName}' not found", SceneFile.PathOf(sceneName));
        pendingLoad = sceneName;
    }

    public SceneLoadOperation LoadAsync(string sceneName)
    {
        var op = new SceneLoadOperation(sceneName);
        pendingAsync = op;
        return op;
    }

    /// <summary>Replaces the scene now; tests and the host's first scene use it.</summary>
    public void LoadImmediate(string sceneName) => Activate(SceneFile.Read(world.Assets, sceneName));

    internal void EndOfFrame()
    {
        if (pendingLoad != null)
        {
            var name = pendingLoad;
            pendingLoad = null;
            Activate(SceneFile.Read(world.Assets, name));
        }
        if (pendingAsync != null) AdvanceAsync(pendingAsync);
    }

    private void AdvanceAsync(SceneLoadOperation op)
    {
        try
        {
            switch (op.Stage++)
            {
                case 0: op.Parsed = SceneFile.Read(world.Assets, op.SceneName); op.Progress = 0.3f; break;
                case 1: op.Progress = 0.6f; break;
                case 2: op.Progress = 0.9f; break;
                default:
                    pendingAsync = null;
                    Activate(op.Parsed!);
                    op.Progress = 1f;
                    op.IsDone = true;
                    break;
            }
        }
        catch (Exception e) when (e is FileNotFoundException or SceneFormatException)
        {
            op.Error = e;
            op.IsDone = true;
            pendingAsync = null;
            throw;
        }
    }

    private void Activate(SceneFile scene)
    {
        // Build first so that a malformed file leaves the old scene untouched.
        var fresh = new List<GameObject>();
        var before = new HashSet<GameObject>(world.Roots);
        try
        {
            var builder = new ObjectBuilder(world, scene.File);
            int index = 0;
            foreach (var desc in scene.Document.RootElement.GetProperty("objects").EnumerateArray())
                fresh.Add(builder.Build(desc, null, "", index++));
        }
        catch
        {
            world.DestroyRootsNotIn(before);
            throw;
        }
        var old = new List<GameObject>();
        foreach (var r in world.Roots)
            if (!r.DontDestroyOnLoad && !fresh.Contains(r)) old.Add(r);
        foreach (var o in old) world.DestroyNow(o);
        world.NotifySystemsSceneUnloaded();
        ActiveScene = scene.Name;
        Settings = scene.Settings;
        foreach (var o in fresh) MarkScene(o, scene.Name);
        foreach (var o in fresh) world.BringToLife(o);
        SceneLoaded?.Invoke(scene.Name);
    }

    private static void MarkScene(GameObject o, string name)
    {
        o.SceneName = name;
        foreach (var c in o.Transform.Children) MarkScene(c.GameObject, name);
    }
}
