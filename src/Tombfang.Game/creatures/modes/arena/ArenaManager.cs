using Tombfang.Engine.Objects;
using Tombfang.Game.Core;

namespace Tombfang.Game.Creatures;

/// <summary>
/// The pet arena beside the arena master: it builds both teams, slides the cover open and shut, runs every
/// creature of the fight each frame, judges the end and pays out. The player only watches.
/// </summary>
public sealed partial class ArenaManager : Component
{
    public const int STATE_NONE = 0, STATE_READY = 1, STATE_FIGHT = 2, STATE_END = 3, STATE_OVER = 4;
    /// <summary>How far the cover slides, and how far a frame moves it: about 150 frames either way.</summary>
    public const float COVER_TRAVEL = 15, COVER_STEP = 0.1f;
    /// <summary>Frames between a side falling and the judgement.</summary>
    public const int END_DELAY = 101;
    public const float STORY_RANGE = 3.5f;
    public const int STORY_ARENA = 1001, STORY_ARENA_END = 1002;
    public const int TEXT_WIN = 1118, TEXT_LOSE = 1119;

    /// <summary>The scene objects by name: the pets' area, the beasts' area, the cover and the master.</summary>
    public string t0Name = "PetArea", t1Name = "BeastArea", arenaCaverName = "ArenaCover", npcArenaName = "Arenar";
    public GameObject? t0, t1, arenaCaver, npcArena;

    public static ArenaManager? inst { get => arenaState.inst; set => arenaState.inst = value; }

    public int state;
    public int freeDealy;
    public bool end;
    public float coverOffset = COVER_TRAVEL;
    public bool onstory;
    public readonly List<GamePet> petList = new();
    public readonly List<Enemy> enemyList = new();
    /// <summary>The findings of the last fight frame: no pet ran, no beast ran.</summary>
    public bool allPetsDead, allBeastsDead;

    /// <summary>A fight has been asked for or is running; the entry panel refuses while it is set.</summary>
    public static bool onFight { get => arenaState.onFight; set => arenaState.onFight = value; }

    // The request lives with the run, not with this scene's controller: a fight left half-way when the
    // player walks out of the hall is built again when he comes back, instead of naming teams that are gone.
    public List<Pet>? tempPet { get => arenaState.tempPet; set => arenaState.tempPet = value; }
    public ModelArena? model { get => arenaState.model; set => arenaState.model = value; }
    public bool isStoryArena { get => arenaState.isStoryArena; set => arenaState.isStoryArena = value; }

    protected override void Awake()
    {
        t0 ??= find(t0Name);
        t1 ??= find(t1Name);
        arenaCaver ??= find(arenaCaverName);
        npcArena ??= find(npcArenaName);
        inst = this;
        ArenaLinks.install();
        resumePaidFight();
    }

    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    /// <summary>An object of this scene by name: below the controller first, then anywhere in its scene.</summary>
    private GameObject? find(string name)
    {
        if (name.Length == 0) return null;
        var below = Transform.FindDeep(name);
        if (below != null) return below.GameObject;
        foreach (var r in World.Roots)
        {
            if (r.SceneName != GameObject.SceneName || r.DontDestroyOnLoad) continue;
            if (r.Name == name) return r;
            var deep = r.Transform.FindDeep(name);
            if (deep != null) return deep.GameObject;
        }
        return null;
    }

    private static ArenaState arenaState => GameSession.current.part<ArenaState>();

    /// <summary>This run's share of the arena, fresh with every new run.</summary>
    private sealed class ArenaState
    {
        public ArenaManager? inst;
        public bool onFight;
        public List<Pet>? tempPet;
        public ModelArena? model;
        public bool isStoryArena;
    }
}
