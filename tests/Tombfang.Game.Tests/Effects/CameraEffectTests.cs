/*
 * Checks the camera effects as components living in a headless world: each one places an
 * ImageEffect on its camera's object and feeds it shader values. Effects do their work while the
 * host steps frames, so the tests set the fields first, step, and then inspect the camera. An
 * effect that cannot run shows this by clearing its own Enabled flag. Each test gets a new run,
 * world and host from the constructor.
 */
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Effects;

[Collection(StaticsCollection.Name)]
public sealed class CameraEffectTests
{
    private readonly GameWorld world;
    private readonly HeadlessHost host;

    public CameraEffectTests()
    {
        TestGame.NewRun();
        world = TestGame.NewWorld();
        host = new HeadlessHost(world);
    }

    /// <summary>
    /// The material is itself a component of the camera's object; the list is a snapshot, so it
    /// must be taken again after a step.
    /// </summary>
    private static List<ImageEffect> EffectsOn(GameObject g) => g.Components.OfType<ImageEffect>().ToList();

    [Fact]
    public void The_colour_grade_feeds_its_scene_values_to_one_material_on_its_camera()
    {
        var cam = new GameObject("Cam", world);
        cam.AddComponent<Camera>();
        var grade = cam.AddComponent<ScreencolorsAdjuster>();
        grade.m_brightness = 1.2f;
        grade.m_saturation = 0.5f;
        grade.m_contrast = 1.4f;

        // Stepping three frames shows that the material is reused, since one made per frame would
        // break the Single check below.
        host.Step(3);

        var mat = Assert.Single(EffectsOn(cam));
        Assert.Equal(ShaderNames.ColorAdjuster, mat.ShaderName);
        Assert.Equal((1.2f, 0.5f, 1.4f), (mat.GetFloat(ShaderNames.Brightness), mat.GetFloat(ShaderNames.Saturation), mat.GetFloat(ShaderNames.Contrast)));
    }

    [Fact]
    public void An_effect_the_renderer_cannot_run_or_without_a_camera_switches_itself_off()
    {
        var loose = new GameObject("NoCamera", world).AddComponent<ScreencolorsAdjuster>();
        var cam = new GameObject("Cam", world);
        cam.AddComponent<Camera>();
        var grade = cam.AddComponent<ScreencolorsAdjuster>();
        host.Step();
        // The material exists only after the first step, so it can be marked unsupported only now;
        // the next step makes the effect notice.
        EffectsOn(cam)[0].MarkUnsupported();

        host.Step();

        Assert.False(loose.Enabled);
        Assert.False(grade.Enabled);
    }

    [Fact]
    public void The_grey_look_makes_a_fresh_material_each_time_it_is_switched_on_and_none_while_off()
    {
        var cam = new GameObject("Cam", world);
        cam.AddComponent<Camera>();
        var look = cam.AddComponent<Black_white>();
        look.curShader = ShaderNames.Grayscale;
        look.grayScaleAmount = 0.8f;
        host.Step();
        var first = Assert.Single(EffectsOn(cam));
        Assert.Equal(0.8f, first.GetFloat(ShaderNames.LuminosityAmount));

        look.Enabled = false;
        // The change of Enabled is followed by a frame before the camera is inspected, here for
        // the removal and below for the new material.
        host.Step();
        Assert.Empty(EffectsOn(cam));

        look.Enabled = true;
        host.Step();
        var second = Assert.Single(EffectsOn(cam));
        Assert.NotSame(first, second);
    }

    [Fact]
    public void The_grey_look_without_a_shader_stays_off()
    {
        var cam = new GameObject("Cam", world);
        cam.AddComponent<Camera>();
        var look = cam.AddComponent<Black_white>();

        // With curShader left unset the effect disables itself and puts no material on the camera,
        // even though a camera is present.
        host.Step(2);

        Assert.False(look.Enabled);
        Assert.Empty(EffectsOn(cam));
    }
}
