/*
 * Prepares a pet's agent, clips, tint and starting state. Awake and any earlier caller share
 * create, and the created flag makes later calls return at once, so they cannot reset a pet
 * already in action.
 */
using Tombfang.Engine.Animation;
using Tombfang.Engine.Navigation;
using Tombfang.Game.Core;

namespace Tombfang.Game.Creatures;

public sealed partial class GamePet
{
    public const float STOP_SHORT = 0.3f;

    private EnemyTint? tint;
    private bool created;

    protected override void Awake() => create();

    /// <summary>Finds the agent and the clip player and sets the clips up, once; binding may come first.</summary>
    private void create()
    {
        if (created) return;
        created = true;
        isPet = true;
        aget = GetComponent<NavAgent>() ?? AddComponent<NavAgent>();
        aget.AngularSpeed = 720;
        aget.StoppingDistance = STOP_SHORT;
        aget.Enabled = true;
        var father = aniFatherName.Length > 0 ? Transform.Find(aniFatherName)?.GameObject : null;
        // The player on the named child wins; failing that, the first one found under the pet is
        // used, and a pet with none goes without clips.
        ani = (father ?? GameObject).GetComponent<AnimationPlayer>() ?? GameObject.GetComponentInChildren<AnimationPlayer>();
        if (ani != null)
        {
            // Death alone plays once, so the pet does not die over and over.
            foreach (var c in ani.clips) c.loop = c.name != ANI_DIE;
            if (ani[ANI_WALK] is { } walk) walk.Speed = showMode == 1 ? ani_walk_speed : ani_walk_speed * pct;
            if (ani[ANI_RUN_AWAY] is { } run) run.Speed = ani_run_speed * pct;
        }
        idleTime = DEF.randomInt(0, 300);
        tint = new EnemyTint(Transform.Find(renderName)?.GameObject ?? GameObject);
        tstate = STATE_IDLE;
        restTime = 0;
    }
}
