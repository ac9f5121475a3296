namespace Tombfang.Engine.Scenes;

/// <summary>A scene or template file that cannot be read; the message names the file and the object.</summary>
public sealed class SceneFormatException : Exception
{
    public SceneFormatException(string file, string objectPath, string problem, Exception? inner = null)
        : base($"{file}: object '{objectPath}': {problem}", inner)
    {
        File = file;
        ObjectPath = objectPath;
    }

    public string File { get; }
    public string ObjectPath { get; }
}
