using System.Numerics;
using Tombfang.Engine.Animation;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Interface;

/// <summary>
/// The hall's scripted first arrival: the player is walked up to the doctor, the trader and the assistant by
/// the caged beast, three talks play between the beast growing and fleeing with the assistant after it, and
/// the scene fades to black and back. Every count is a frame.
/// </summary>
public sealed partial class HallCutscene
{
    public const int IDLE = -1;
    /// <summary>Ten seconds for each of the two walking states: a goal the player never reaches must not
    /// hold the game still for the rest of the run.</summary>
    public const int WALK_LIMIT = 600;

    public int storyEventID = IDLE;
    public int delay;
    /// <summary>Frames spent in the current walking state.</summary>
    public int walkFrames;
    public ICutsceneWalker? aget, agetViper, agetAss;
    public GameObject? viper, assistant;
    public Vector3 dest;
    public List<Talk> story_1_1 = new(), story_1_2 = new(), story_1_3 = new();
    /// <summary>Makes a walker of an object's path agent; tests put a scripted one in its place.</summary>
    public Func<GameObject, ICutsceneWalker> walkerOf = NavWalker.of;

    private readonly StoryUIManager talks;
    private readonly UiImage mask;

    public HallCutscene(StoryUIManager talks, UiImage mask)
    {
        this.talks = talks;
        this.mask = mask;
    }

    private static bool talking => StoryUIManager.talkMode;
    private float maskAlpha => mask.Color.A;

    /// <summary>One frame of the cutscene; any state outside 0 to 7 does nothing.</summary>
    public void update()
    {
        // A move out of the hall mid-way (the hall's controller goes with it) ends the cutscene: its stage and
        // its frozen controls must not follow the player into the next place.
        if (storyEventID != IDLE && HallManager.inst == null)
        {
            clearStage();
            finish();
            return;
        }
        switch (storyEventID)
        {
            case 0:
                if (walked(3)) next(1);
                break;
            case 1:
                turnCameraToTheGroup();
                if (!walked(0.5f)) break;
                aget?.stop();
                next(2);
                talks.setStoryList(story_1_1);
                break;
            case 2:
                if (talking) break;
                delay++;
                if (alive(viper)) viper!.Transform.LocalScale = Vector3.Lerp(viper.Transform.LocalScale, new Vector3(3, 3, 2), 0.02f);
                if (delay <= 80) break;
                play(viper, "goStandPose", 0.05f, "idleStandPoseAgressive");
                next(3);
                talks.setStoryList(story_1_2);
                break;
            case 3:
                if (talking) break;
                if (++delay < 16) break;
                agetAss?.walkTo(FAR_POINT, 5f);
                play(assistant, "walk", 0.3f, null);
                next(4);
                break;
            case 4:
                if (++delay < 16) break;
                agetViper?.walkTo(FAR_POINT, 4.5f);
                play(viper, "goIdleFloorPose", 0.05f, "crawl");
                next(5);
                break;
            case 5:
                if (++delay <= 200) break;
                talks.setStoryList(story_1_3);
                next(6);
                break;
            case 6:
                if (talking) break;
                if (++delay > 50) setMask(maskAlpha + 0.02f);
                if (maskAlpha < 0.98f) break;
                putTheHallBack();
                next(7);
                break;
            case 7:
                setMask(maskAlpha - 0.02f);
                if (maskAlpha > 0.1f) break;
                finish();
                break;
        }
    }

    private void next(int state)
    {
        storyEventID = state;
        delay = 0;
        walkFrames = 0;
    }

    /// <summary>The player's walk is over once he is that close to the goal, or once the limit has passed.</summary>
    private bool walked(float within)
    {
        if (++walkFrames > WALK_LIMIT)
        {
            if (Root.actor != null) Root.actor.Transform.Position = dest;
            return true;
        }
        return aget is { isSet: true } && MathF.Abs(aget.remainingDistance) < within;
    }

    private static void turnCameraToTheGroup()
    {
        var cam = Root.mainCamera;
        if (cam == null || !GameObject.IsAlive(cam)) return;
        cam.Transform.LocalRotation = Quaternion.Lerp(cam.Transform.LocalRotation, CAMERA_ON_GROUP, 0.03f);
    }

    private static void play(GameObject? obj, string clip, float fade, string? then)
    {
        if (!alive(obj)) return;
        var ani = obj!.GetComponent<AnimationPlayer>();
        if (ani == null) return;
        ani.CrossFade(clip, fade);
        if (then != null) ani.PlayQueued(then);
    }

    private void setMask(float alpha) => mask.Color = Color.Black.WithAlpha(Math.Clamp(alpha, 0f, 1f));

    private static bool alive(GameObject? obj) => GameObject.IsAlive(obj);
}
