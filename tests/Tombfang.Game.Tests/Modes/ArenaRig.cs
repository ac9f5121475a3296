using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Creatures;

namespace Tombfang.Game.Tests.Modes;

/// <summary>
/// An arena on the creature scene's floor: the pets' area west of the middle, the beasts' east, a cover and
/// the master far from the player, and the controller stepped each frame as its scene would step it.
/// </summary>
internal sealed class ArenaRig
{
    public CreatureScene Scene { get; }
    public ArenaManager Arena { get; private set; } = null!;
    public EffectsRecorder Effects { get; } = new();
    public List<int> Stories { get; } = new();
    public GameObject Cover { get; private set; } = null!;

    public ArenaRig(int seed = 7)
    {
        Scene = new CreatureScene(seed, level: 0);
        CreatureLinks.effects = Effects;
        StoryLinks.gotoStory = Stories.Add;
        StoreManager.actorInfo.storyList.Add(ArenaManager.STORY_ARENA);
        Build();
    }

    /// <summary>A fresh controller, as a new load of its scene makes; the old one goes with its creatures.</summary>
    public void Build(Vector3? masterAt = null)
    {
        var root = new GameObject("Arena", Scene.World);
        root.SetActive(false);
        area(root, "PetArea", new Vector3(-4, 0, 0));
        area(root, "BeastArea", new Vector3(4, 0, 0));
        Cover = new GameObject("ArenaCover", Scene.World);
        Cover.Transform.SetParent(root.Transform);
        var master = new GameObject("Arenar", Scene.World);
        master.Transform.SetParent(root.Transform);
        master.Transform.Position = masterAt ?? new Vector3(0, 0, 40);
        Arena = root.AddComponent<ArenaManager>();
        root.SetActive(true);
    }

    public void Leave()
    {
        foreach (var p in Arena.petList) GameObject.Destroy(p.GameObject);
        foreach (var e in Arena.enemyList) GameObject.Destroy(e.GameObject);
        GameObject.Destroy(Arena.GameObject);
        Scene.Step();
    }

    private void area(GameObject root, string name, Vector3 at)
    {
        var a = new GameObject(name, Scene.World);
        a.Transform.SetParent(root.Transform);
        a.Transform.Position = at;
        a.Transform.LocalScale = new Vector3(2, 1, 4);
    }

    /// <summary>An owned pet the player could send.</summary>
    public Pet Own(int petId = 1, int level = 10)
    {
        var p = GunManager.createPet(petId, false);
        p.level = level;
        GunManager.resetPetInfo(p);
        p.hp = p.maxHp;
        StoreManager.petInfo.petList.Add(p);
        return p;
    }

    public void StepUntilState(int state, int maxFrames = 60 * 120)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (Arena.state == state) return;
            Scene.Step();
        }
        Assert.Fail($"the arena never reached state {state}; it is in {Arena.state}");
    }

    /// <summary>Fells one side outright, as a last hit would.</summary>
    public void Fell(bool pets, bool beasts)
    {
        if (pets) foreach (var p in Arena.petList) p.isDead = true;
        if (beasts) foreach (var e in Arena.enemyList) e.isDead = true;
    }
}
