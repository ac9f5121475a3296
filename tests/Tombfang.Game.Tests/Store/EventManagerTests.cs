/*
 * Checks the order, duplicates and removal of listeners on the single shared EventManager. Each
 * test registers delegates that write into the heard list, dispatches, and compares the list with
 * the calls expected.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Store;

[Collection(StaticsCollection.Name)]
public sealed class EventManagerTests
{
    private readonly EventManager bus;
    private readonly List<string> heard = new();

    public EventManagerTests()
    {
        StoreFixture.Install();
        bus = EventManager.getInstance();
    }

    [Fact]
    public void Listeners_run_in_order_with_the_note_and_a_twice_added_one_runs_twice()
    {
        EventDelegate a = n => heard.Add("a " + n);
        EventDelegate b = n => heard.Add("b " + n);
        bus.addEventListener(7, a);
        bus.addEventListener(7, b);
        // Adding the same delegate again appends a second entry after b, so it is called twice per
        // dispatch.
        bus.addEventListener(7, a);

        bus.dispatchEvent(7, "x");

        Assert.Equal(new[] { "a x", "b x", "a x" }, heard);
        Assert.Same(bus, EventManager.getInstance());
    }

    [Fact]
    public void Removing_takes_one_occurrence_or_the_whole_type()
    {
        EventDelegate a = _ => heard.Add("a");
        bus.addEventListener(7, a);
        bus.addEventListener(7, a);

        // One of the two entries goes, so the next dispatch is heard once; after the second
        // removal nothing more is heard.
        bus.removeEventListener(7, a);
        bus.dispatchEvent(7);
        bus.removeEventListener(7, a);
        bus.dispatchEvent(7);

        Assert.Equal(new[] { "a" }, heard);
        // The type still counts as listened to after its last delegate is removed; only removing
        // the whole type clears it.
        Assert.True(bus.hasEventListener(7));
        bus.removeEventListener(7);
        Assert.False(bus.hasEventListener(7));
        // Type 8 was never registered, and the call must simply return.
        bus.removeEventListener(8, a);
    }

    [Fact]
    public void A_type_nobody_listens_to_does_nothing()
    {
        bus.dispatchEvent(EventManager.EVENT_REF_USER_INFO);
        Assert.False(bus.hasEventListener(EventManager.EVENT_REF_USER_INFO));
    }
}
