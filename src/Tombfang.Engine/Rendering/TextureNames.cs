namespace Tombfang.Engine.Rendering;

/// <summary>The textures the renderer makes itself, so models need no image files.</summary>
public static class TextureNames
{
    public const string Checker = "checker";
    public const string Stone = "stone";
    public const string Brick = "brick";
    public const string Grass = "grass";
    public const string Noise = "noise";

    public static readonly IReadOnlyList<string> Procedural = new[] { Checker, Stone, Brick, Grass, Noise };

    public static bool IsProcedural(string? name) => name != null && Procedural.Contains(name, StringComparer.OrdinalIgnoreCase);

    /// <summary>The asset path an image texture is read from.</summary>
    public static string ImagePath(string name) => "textures/" + name + (Path.HasExtension(name) ? "" : ".png");
}
