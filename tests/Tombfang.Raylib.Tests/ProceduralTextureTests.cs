/*
 * Checks the built-in textures as raw bytes from ProceduralImages, and the rule in TextureNames
 * that tells built-in names from image files. No window is needed.
 */
using Tombfang.Engine.Rendering;
using Tombfang.RaylibBackend.Rendering;

namespace Tombfang.Raylib.Tests;

public sealed class ProceduralTextureTests
{
    public static TheoryData<string> Names => new(TextureNames.Procedural);

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryBuiltInTextureIsMadeTheSameEachTimeAndIsNotFlat(string name)
    {
        var pixels = ProceduralImages.Make(name);
        Assert.NotNull(pixels);
        Assert.Equal(ProceduralImages.Size * ProceduralImages.Size * 4, pixels!.Length);
        // The upper-case name must give identical bytes, which tests repeatability and
        // case-insensitive lookup together.
        Assert.Equal(pixels, ProceduralImages.Make(name.ToUpperInvariant()));
        // Pixels are four bytes each: index 0 of every four is the first channel, and index 3 is
        // alpha, which must be opaque throughout.
        Assert.True(pixels.Where((_, i) => i % 4 == 0).Distinct().Count() > 1, "some variation across the texture");
        Assert.All(pixels.Where((_, i) => i % 4 == 3), a => Assert.Equal(255, a));
    }

    /// <summary>
    /// A path is given even for a built-in name, and the extension is added only where it is
    /// missing: "wood" gains .png, while "walls/moss.png" keeps its own.
    /// </summary>
    [Theory]
    [InlineData("wood", false, "textures/wood.png")]
    [InlineData("walls/moss.png", false, "textures/walls/moss.png")]
    [InlineData("Brick", true, "textures/Brick.png")]
    public void OtherNamesAreImageFilesUnderTheTexturesFolder(string name, bool builtIn, string path)
    {
        Assert.Equal(builtIn, TextureNames.IsProcedural(name));
        Assert.Equal(builtIn, ProceduralImages.Make(name) != null);
        Assert.Equal(path, TextureNames.ImagePath(name));
    }
}
