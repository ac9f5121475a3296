using System.Numerics;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

/// <summary>Boss 101's entrance: hidden until the player comes near, then it climbs out while story 5 plays.</summary>
public partial class BossLogic
{
    public const int BOSS_101 = 101, STORY_101 = 5;
    public const float TRIGGER_DISTANCE = 8, CLIMB_SECONDS = 3;
    public const string ANI_CLIMB = "climb";

    /// <summary>The entrance has not yet been set off.</summary>
    public bool b101_4 = true;
    /// <summary>The climb is running.</summary>
    public bool b101_5;
    /// <summary>Waiting for story 5 to end.</summary>
    public bool b101_6;
    public float time1;

    /// <summary>True while the entrance holds the boss (it neither moves nor takes damage then).</summary>
    public bool update101(Enemy e)
    {
        var info = StoreManager.actorInfo;
        float now = (float)e.World.Time.Time;
        if (b101_4 && SceneManager.bossLevel <= 0 && !info.storyList.Contains(STORY_101))
        {
            var player = Root.actor;
            bool near = player != null && Vector3.Distance(player.Transform.Position, e.Transform.Position) < TRIGGER_DISTANCE;
            // Hidden, it also ignores hits: an area blast must not find a boss that is not there yet.
            e.onEvent = true;
            if (!near)
            {
                e.GameObject.SetActive(false);
                return true;
            }
            e.GameObject.SetActive(true);
            playClamAni(e);
            b101_4 = false;
            b101_5 = true;
            time1 = now;
            StoryLinks.gotoStory(STORY_101);
            return true;
        }
        if (b101_5)
        {
            if (now - time1 > CLIMB_SECONDS)
            {
                b101_5 = false;
                b101_6 = true;
            }
            return true;
        }
        if (b101_6)
        {
            if (!info.storyList.Contains(STORY_101) || ActorLinks.hud.talkMode) return true;
            e.onEvent = false;
            b101_6 = false;
            e.bloodBar?.GameObject.SetActive(true);
            return true;
        }
        return false;
    }

    /// <summary>The climb clip, once.</summary>
    public static void playClamAni(Enemy e)
    {
        var ani = e.ani;
        if (ani == null || !ani.HasClip(ANI_CLIMB)) return;
        var state = ani[ANI_CLIMB];
        if (state != null) state.Clip.loop = false;
        ani.Play(ANI_CLIMB);
    }
}
