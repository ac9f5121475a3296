namespace Tombfang.Engine.Scenes;

/// <summary>A scene loading in the background: progress climbs over a few frames, then the scene replaces the old one.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    /// <summary>0 to 1; 1 once the new scene is live.</summary>
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    /// <summary>Set when the load failed; the old scene then stays.</summary>
    public Exception? Error { get; internal set; }
    internal int Stage;
    internal SceneFile? Parsed;
}
