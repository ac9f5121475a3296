/*
 * Plays small clips on a beast loaded from a JSON template and reads the result from its leg's
 * transform. Each test steps the headless host by whole frames, 60 to the second, so clip times
 * and expected poses can be worked out by hand. Most share the template that Spawn writes; the
 * last one writes a broken template and expects the reading to fail.
 */
using System.Numerics;
using Tombfang.Engine.Animation;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Scenes;
using Tombfang.Engine.Tests.Fixtures;

namespace Tombfang.Engine.Tests.Animation;

/// <summary>
/// TestWorld sets the static GameWorld.Current. Classes in one xunit collection do not run in
/// parallel, so they cannot replace each other's world in mid test.
/// </summary>
[Collection(StaticsCollection.Name)]
public sealed class AnimationPlayerTests : IDisposable
{
    private readonly TestWorld tw = new();
    /// <summary>
    /// The template names its component by the string "Animation", so the component types are
    /// registered before any template is loaded.
    /// </summary>
    public AnimationPlayerTests() => EngineComponents.RegisterAll();
    public void Dispose() => tw.Dispose();

    // A beast whose "Leg" swings 0 -> 60 degrees in "walk" (1 s loop) and rises 0 -> 1 m in "attack" (0.5 s once).
    private const string Beast = """
    { "name": "Beast", "components": [ { "type": "Animation", "defaultClip": "walk", "clips": [
        { "name": "walk", "length": 1, "loop": true, "tracks": [ { "path": "Leg", "rotation": [[0, 0, 0, 0], [0.5, 60, 0, 0], [1, 0, 0, 0]] } ] },
        { "name": "attack", "length": 0.5, "tracks": [ { "path": "Leg", "position": [[0, 0, 0, 0], [0.5, 0, 1, 0]] } ] },
        { "name": "die", "length": 1, "tracks": [ { "path": "", "rotation": [[0, 0, 0, 0], [1, 0, 0, 90]] } ] } ] } ],
      "children": [ { "name": "Leg", "position": [0, 0, 0] } ] }
    """;

    /// <summary>
    /// The template file has to be written before LoadTemplate asks for it. The leg is looked up by
    /// the same name that the clips' tracks use as their path.
    /// </summary>
    private (GameObject Obj, AnimationPlayer Anim, Transform Leg) Spawn()
    {
        tw.WriteAsset("templates/beast.json", Beast);
        var obj = tw.World.LoadTemplate("beast")!.Instantiate();
        return (obj, obj.GetComponent<AnimationPlayer>()!, obj.Transform.Find("Leg")!);
    }

    /// <summary>
    /// Wrapped to the half turn on either side of zero, so that a leg a hair below its rest pose
    /// compares as near 0 and not near 360.
    /// </summary>
    private static float Pitch(Transform t) => Tombfang.Engine.Mathematics.MathUtil.Wrap180(t.LocalEulerAngles.X);

    [Fact]
    public void Default_clip_loops_and_samples_between_keys()
    {
        var (_, anim, leg) = Spawn();
        tw.Host.Step(15); // 0.25 s
        Assert.True(anim.IsPlaying("walk"));
        // 0.25 s lies midway between the keys at 0 s (0 degrees) and 0.5 s (60 degrees), so the
        // pitch is 30.
        Assert.Equal(30f, Pitch(leg), 1);
        tw.Host.Step(60); // a whole loop later, same phase
        Assert.Equal(30f, Pitch(leg), 1);
        Assert.Equal(1f, anim.GetClipLength("walk"));
        // An unknown clip has length 0 and does not throw.
        Assert.Equal(0f, anim.GetClipLength("nope"));
    }

    [Fact]
    public void A_once_clip_stops_at_its_end_then_the_queued_clip_plays()
    {
        var (_, anim, leg) = Spawn();
        tw.Host.Step(1);
        Assert.True(anim.Play("attack"));
        Assert.True(anim.PlayQueued("die"));
        // Thirty frames are exactly attack's 0.5 s. In that same step the leg reaches the last
        // key's 1 m and the queued clip takes over.
        tw.Host.Step(30);
        Assert.Equal(1f, leg.LocalPosition.Y, 3);
        Assert.True(anim.IsPlaying("die"));
        Assert.False(anim.Play("missing"));
    }

    [Fact]
    public void Play_unless_playing_keeps_the_phase_and_play_restarts_it()
    {
        var (_, anim, _) = Spawn();
        // A third of a second into the loop, so the phase is not 0 and a restart can be told from
        // a clip left alone.
        tw.Host.Step(20);
        float before = anim.Current!.Time;
        anim.PlayUnlessPlaying("walk");
        Assert.Equal(before, anim.Current!.Time);
        anim.Play("walk");
        Assert.Equal(0f, anim.Current!.Time);
        anim.Stop();
        Assert.False(anim.IsPlayingAny);
    }

    [Fact]
    public void Cross_fade_blends_from_the_old_pose_over_its_duration()
    {
        var (_, anim, leg) = Spawn();
        tw.Host.Step(30); // walk at 0.5 s: leg pitched 60
        Assert.Equal(60f, Pitch(leg), 1);
        anim.CrossFade("attack", 0.5f);
        tw.Host.Step(15); // halfway through the fade
        float mid = Pitch(leg);
        // The wide range only has to tell a blend from the two unblended poses, 60 degrees for the
        // old clip at the start and 0 for the new one.
        Assert.InRange(mid, 5f, 55f);
        Assert.InRange(leg.LocalPosition.Y, 0.2f, 0.4f); // half of attack's 0.5 m at 0.25 s
        tw.Host.Step(15);
        Assert.Equal(0f, Pitch(leg), 1); // attack has no rotation: rest pose
        Assert.Equal(1f, leg.LocalPosition.Y, 2);
    }

    [Fact]
    public void Keys_out_of_order_fail_when_the_file_is_read()
    {
        // The second key's time, 0.1, is before the first key's 0.5. The message must also name
        // the object, so that the faulty template can be found.
        tw.WriteAsset("templates/bad.json", """
        { "name": "Bad", "components": [ { "type": "Animation", "clips": [
          { "name": "walk", "length": 1, "tracks": [ { "path": "", "position": [[0.5, 0, 0, 0], [0.1, 1, 0, 0]] } ] } ] } ] }
        """);
        var e = Assert.Throws<SceneFormatException>(() => tw.World.LoadTemplate("bad")!.Instantiate(Vector3.Zero, Quaternion.Identity));
        Assert.Contains("out of time order", e.Message);
        Assert.Contains("'Bad'", e.Message);
    }
}
