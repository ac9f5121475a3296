/*
 * Links the tracks of a player's clips to the transforms they move. Bind groups tracks by part
 * path and records each part's local pose at that moment as its rest pose, so it has to run before
 * any clip moves the parts. Sample then computes a pose for one playback state without touching
 * the transform, which lets the player blend two clips before applying the result.
 */
using System.Numerics;
using Tombfang.Engine.Objects;

namespace Tombfang.Engine.Animation;

/// <summary>One animated part: its transform, its rest pose and the track of each clip that moves it.</summary>
internal struct PartBinding
{
    public Transform Target;
    public Vector3 RestPosition;
    public Quaternion RestRotation;
    public Vector3 RestScale;
    public Dictionary<AnimationClip, AnimationTrack> Tracks;

    public static PartBinding[] Bind(Transform root, List<AnimationClip> clips)
    {
        var byPath = new Dictionary<string, PartBinding>(StringComparer.Ordinal);
        foreach (var clip in clips)
            foreach (var track in clip.tracks)
            {
                if (!byPath.TryGetValue(track.path, out var b))
                {
                    var target = track.path.Length == 0 ? root : root.Find(track.path);
                    if (target == null) continue; // a part the model lacks simply does not move
                    b = new PartBinding
                    {
                        Target = target, RestPosition = target.LocalPosition, RestRotation = target.LocalRotation,
                        RestScale = target.LocalScale, Tracks = new Dictionary<AnimationClip, AnimationTrack>(),
                    };
                }
                b.Tracks[clip] = track;
                // The struct is a copy, so a new binding is lost unless stored here; later clips
                // reach the same Tracks dictionary through their copy.
                byPath[track.path] = b;
            }
        return byPath.Values.ToArray();
    }

    public readonly void Sample(AnimationState state, out Vector3 pos, out Quaternion rot, out Vector3 scale)
    {
        // Channels without keys keep these values, so a rotation-only track leaves position and
        // scale at rest.
        pos = RestPosition; rot = RestRotation; scale = RestScale;
        if (!Tracks.TryGetValue(state.Clip, out var track)) return;
        float t = state.SampleTime;
        if (track.position != null) pos = AnimationTrack.SampleVector(track.position, t);
        // Needs the quaternions that the track's Validate builds, which AnimationPlayer.Awake
        // calls before Bind.
        if (track.rotation != null) rot = track.SampleRotation(t);
        if (track.scale != null) scale = AnimationTrack.SampleVector(track.scale, t);
    }
}
