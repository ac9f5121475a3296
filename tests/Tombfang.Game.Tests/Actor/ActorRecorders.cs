/*
 * Takes the place of the HUD, the sound and the movement controls around the actor, keeping what
 * they are told in lists and counters for tests to read. Most HUD calls end up as words in Calls,
 * while damage numbers and accepted hits have lists of their own. Control also flows back: in
 * auto-fire mode an accepted aim calls the actor found in Root, and losing the aim lets its fire
 * button go.
 */
using System.Numerics;
using Tombfang.Engine.Physics;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Actor;

/// <summary>
/// The HUD as the actor and shots see it, recording each call as a short word. Its aim test
/// accepts what the game's aim rule accepts and, in auto-fire mode, presses fire as the HUD does.
/// </summary>
internal sealed class ActorHudLog : IActorHud
{
    public readonly List<string> Calls = new();
    public readonly List<(int Kind, int Value, Vector3 Pos, bool Grey)> Numbers = new();
    public readonly List<RaycastHit> Accepted = new();
    public bool talk, story;
    public IWeakPointRing? ringUnderAim;

    public bool talkMode => talk;
    public bool storyMode => story;
    /// <summary>
    /// Matches the whole entry, arguments included: showing the fire button is counted with "fire
    /// button True", not "fire button".
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);

    public void onHit() => Calls.Add("hit");
    public void onDead() => Calls.Add("dead");
    public void onPosion() => Calls.Add("poison");
    public void onPosionEnd() => Calls.Add("poison end");
    public void showItemLost(Item item) => Calls.Add($"lost {item.id}");
    public void resetArtifactPanel() => Calls.Add("artifact panel");
    public void checkRedPoint() => Calls.Add("red point");
    public void checkPetGift() => Calls.Add("pet gift");
    public void showLevelUp() => Calls.Add("level up");
    public void changeGun() => Calls.Add("change gun");
    public void setAimCD(float seconds) => Calls.Add("aim cd");
    public void setFireBtnActive(bool active) => Calls.Add($"fire button {active}");
    public void setViceFireBtnActive(bool active) => Calls.Add($"vice button {active}");
    public IWeakPointRing? onAimBossRing() => ringUnderAim;

    /// <summary>
    /// Any ring is accepted without a look at the aim rules, unlike a hit in testAimObject.
    /// </summary>
    public void testBossAimObject(IWeakPointRing ring)
    {
        Calls.Add("aim ring");
        pressIfAuto();
    }

    public bool testAimObject(RaycastHit hit)
    {
        // A refused hit is not recorded and presses nothing, so Accepted holds only hits that
        // passed the rule.
        if (!AimRules.isAimable(hit)) return false;
        Accepted.Add(hit);
        pressIfAuto();
        return true;
    }

    private static void pressIfAuto()
    {
        // In auto-fire mode Root.actor must already be set, or the calls below throw. In manual
        // mode an accepted aim is only recorded.
        if (!StoreManager.actorInfo.fireModeAuto) return;
        Core.Root.actor!.autoShotEnemy(null, Vector3.Zero);
        Core.Root.actor!.autoFire();
    }

    public void restAimObject()
    {
        Calls.Add("rest aim");
        // The release is sent only in auto-fire mode, so losing the aim leaves a manually held
        // button alone. A missing actor is tolerated here.
        if (StoreManager.actorInfo.fireModeAuto) Core.Root.actor?.fireBtnUp();
    }

    /// <summary>
    /// Goes to Numbers and not to Calls, so Count doesn't see damage numbers.
    /// </summary>
    public void setLoseBlootEft(int kind, int value, Vector3 pos, bool grey) => Numbers.Add((kind, value, pos, grey));
}

internal sealed class SoundLog : IActorSound
{
    public readonly List<string> Played = new();
    public void playGun(int mode, int gunId) => Played.Add($"gun {mode} {gunId}");
    public void stopGun() => Played.Add("stop gun");
    public void playButton() => Played.Add("button");
    /// <summary>
    /// The position is dropped; a test can check which sound was played but not where.
    /// </summary>
    public void playSound(int soundId, Vector3 at) => Played.Add($"sound {soundId}");
}

/// <summary>A movement controller that only holds its speed and flags.</summary>
internal sealed class TestControls : Engine.Objects.Component, IActorControls
{
    public float m_WalkSpeed { get; set; } = 4;
    public bool isWalkMode { get; set; } = true;
    public bool onMove { get; set; }
    /// <summary>
    /// Plain counters: steps grows with each step call and stopped with each stopRoutines call, and
    /// nothing here resets them.
    /// </summary>
    public int steps, stopped;
    public void setup() { }
    public void step() => steps++;
    public void stopDrag() { }
    public void stopRoutines() => stopped++;
}
