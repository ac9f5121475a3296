/*
 * Pins down how the root walks its static pet list when the list or a pet misbehaves during the
 * walk. Each test brings a returning player into the hall, adds pets that write their names to a
 * shared log, and steps single frames, so the log shows who was updated and in what order.
 */
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using GameRoot = Tombfang.Game.Core.Root;

namespace Tombfang.Game.Tests.Root;

/// <summary>The world tick's walk over the fighting pets, which goes over a copy kept from frame to frame.</summary>
[Collection(StaticsCollection.Name)]
public sealed class PetWalkTests
{
    private sealed class WalkPet(GameWorld world, List<string> log, string name) : IFightPet
    {
        public Action? onUpdate;
        public GameObject gameObject { get; } = new(name, world);
        public Pet petInfo { get; } = new();
        public GameObject? mapIcon => null;
        public void setPetInfo(Pet p) { }
        public void update()
        {
            log.Add(name);
            onUpdate?.Invoke();
        }
        public void loadProperty() { }
    }

    private static GameRun InHall(bool throwOnError)
    {
        GameRun.ResetAll();
        GameRun.StoreReturningPlayer();
        var run = GameRun.Boot(throwOnError);
        run.StepUntilArrivedIn("hall");
        return run;
    }

    [Fact]
    public void A_pet_removed_or_added_by_another_changes_only_the_next_frames_walk()
    {
        var run = InHall(throwOnError: true);
        var log = new List<string>();
        var a = new WalkPet(run.World, log, "a");
        var b = new WalkPet(run.World, log, "b");
        var c = new WalkPet(run.World, log, "c");
        // Runs inside a's own update, in the middle of the walk. Remove gives false once b is
        // gone, so the swap happens only in the first frame.
        a.onUpdate = () =>
        {
            if (!GameRoot.petList.Remove(b)) return;
            GameRoot.petList.Add(c);
        };
        GameRoot.petList.AddRange([a, b]);

        run.Step();
        // b is still updated although a has just removed it, and c waits for the next frame.
        Assert.Equal(["a", "b"], log);
        log.Clear();
        run.Step();
        Assert.Equal(["a", "c"], log);
    }

    [Fact]
    public void A_pet_that_throws_ends_the_frames_walk_and_the_next_frame_walks_the_list_afresh()
    {
        // The pet's fault must not come out of Step and fail the test, so the world is told not to
        // throw.
        var run = InHall(throwOnError: false);
        var log = new List<string>();
        bool faulty = true;
        var thrower = new WalkPet(run.World, log, "thrower");
        thrower.onUpdate = () =>
        {
            if (!faulty) return;
            // Cleared before the throw, so the pet fails once and the second frame can run
            // through.
            faulty = false;
            throw new InvalidOperationException("pet fault");
        };
        GameRoot.petList.AddRange([thrower, new WalkPet(run.World, log, "after")]);

        run.Step();
        Assert.Equal(["thrower"], log);
        log.Clear();
        run.Step();
        // The pet that threw is still in the list and comes first again; nothing of the broken
        // walk is carried over.
        Assert.Equal(["thrower", "after"], log);
    }
}
