/*
 * Checks how camera image effects are matched to shader definitions, given parameter values and
 * chosen to run. The definition tests look shaders up by name and check their files against the
 * assets folder. The other two build a fresh world and put effects on a camera. Because that world
 * becomes the static current one, the class belongs to the serial collection.
 */
using Tombfang.Engine.Rendering;
using Tombfang.Raylib.Tests.Fixtures;
using Tombfang.RaylibBackend.Rendering;

namespace Tombfang.Raylib.Tests;

[Collection(StaticsCollection.Name)]
public sealed class ImageEffectTests
{
    [Theory]
    [InlineData("Custom/Screencolors Adjuster", true)]
    [InlineData("Custom/Grayscale", true)]
    [InlineData("Custom/Bloom", true)]
    [InlineData("custom/grayscale", false)] // shader names are exact
    [InlineData("Custom/Nothing", false)]
    [InlineData("", false)]
    public void ShadersAreFoundByTheirExactName(string name, bool exists)
    {
        Assert.Equal(exists, EffectDefinition.Find(name) != null);
    }

    [Fact]
    public void EveryShaderFileIsShipped()
    {
        // FragmentFile is relative to the assets folder, and the failure message names the missing
        // file.
        foreach (var d in EffectDefinition.All)
            Assert.True(File.Exists(Path.Combine(RenderTestWorld.RepositoryAssets(), d.FragmentFile)), d.FragmentFile);
    }

    [Fact]
    public void ParametersResolveByNameWithDefaultsForMissingOrBrokenValues()
    {
        var t = new RenderTestWorld();
        var effect = t.AddCamera().AddComponent<ImageEffect>();
        effect.ShaderName = ShaderNames.ColorAdjuster;
        effect.SetFloat(ShaderNames.Saturation, 0.25f);
        // NaN stands for a broken value and must give way to the default of 1; Brightness is left
        // unset and must do the same.
        effect.SetFloat(ShaderNames.Contrast, float.NaN);
        effect.SetFloat("_NotRead", 9f);
        var def = EffectDefinition.Find(effect.ShaderName)!;
        var values = new float[def.Parameters.Count];
        def.Resolve(effect, values);
        // Resolve writes values in the order of Parameters, so the index pairs each value with its
        // name.
        var byName = def.Parameters.Select((p, i) => (p.Name, Value: values[i])).ToDictionary(x => x.Name, x => x.Value);
        Assert.Equal(0.25f, byName[ShaderNames.Saturation]);
        Assert.Equal(1f, byName[ShaderNames.Contrast]);
        Assert.Equal(1f, byName[ShaderNames.Brightness]);
        Assert.DoesNotContain("_NotRead", byName.Keys);
    }

    [Fact]
    public void OnlyEnabledSupportedNamedEffectsRunInTheirOrderOnTheCamera()
    {
        var t = new RenderTestWorld();
        var cam = t.AddCamera();
        var grade = cam.AddComponent<ImageEffect>();
        grade.ShaderName = ShaderNames.ColorAdjuster;
        var grey = cam.AddComponent<ImageEffect>();
        grey.ShaderName = ShaderNames.Grayscale;
        var unnamed = cam.AddComponent<ImageEffect>();
        var bloom = cam.AddComponent<ImageEffect>();
        bloom.ShaderName = ShaderNames.Bloom;
        var active = new List<ImageEffect>();

        ImageEffect.CollectActive(cam, active);
        Assert.Equal(new[] { grade, grey, bloom }, active);

        grey.Enabled = false;
        bloom.MarkUnsupported();
        // The same list is passed again without being cleared, so CollectActive must replace its
        // contents, not append to them.
        ImageEffect.CollectActive(cam, active);
        Assert.Equal(new[] { grade }, active);
        // Marking an effect unsupported also switches it off.
        Assert.False(bloom.Enabled);
        Assert.NotNull(unnamed);
    }
}
