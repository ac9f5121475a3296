/*
 * Stands in for the game's tip line, analytics, HUD and actor, so that store tests can see what
 * StoreManager asks of them. Each recorder appends its calls to a public list in the order they
 * arrive, and tests compare those lists. StoreFixture.Install creates the first three anew and
 * puts them behind their seams, while a test that needs TestActor sets it on ActorSeam itself.
 */
using Tombfang.Game.Core;

namespace Tombfang.Game.Tests.Store;

internal sealed class TipRecorder : ITipSink
{
    /// <summary>
    /// Keeps the arguments as a tuple, so a test can check the line, the text and the colour flag
    /// separately.
    /// </summary>
    public readonly List<(TipLine Line, string Text, bool Red)> Shown = new();
    public void showTip(TipLine line, string text, bool red) => Shown.Add((line, text, red));
}

internal sealed class EventLog : IAnalyticsSink
{
    /// <summary>
    /// Item events get a short prefix, as in "got 905" or "use 905"; log stores the event name
    /// unchanged.
    /// </summary>
    public readonly List<string> Events = new();
    public void gotItem(int id) => Events.Add("got " + id);
    public void useItem(int id) => Events.Add("use " + id);
    public void log(string eventName) => Events.Add(eventName);
}

/// <summary>Records every call the store makes on the HUD and the popup queue, as short words.</summary>
internal sealed class TestHud : IHudFeedback
{
    /// <summary>
    /// Setting this to false makes hudPresent report that there is no HUD, while the calls are
    /// still recorded.
    /// </summary>
    public bool present = true;
    /// <summary>
    /// Tests compare these texts literally, including their order: queueGun(201, 1) must read
    /// "popup gun 201 1". Changing a wording below means changing the expectations as well.
    /// </summary>
    public readonly List<string> Calls = new();
    public bool hudPresent => present;
    public void queueCoin(int amount) => Calls.Add($"popup coin {amount}");
    public void queueDiamond(int amount) => Calls.Add($"popup diamond {amount}");
    public void queueBullet(int type, int num) => Calls.Add($"popup bullet {type} {num}");
    public void queueItem(int id, int num) => Calls.Add($"popup item {id} {num}");
    public void queueGun(int modelId, int quality) => Calls.Add($"popup gun {modelId} {quality}");
    public void queuePet(int modelId) => Calls.Add($"popup pet {modelId}");
    public void queueExp(int exp) => Calls.Add($"popup exp {exp}");
    public void showGotItem(int quality, string name, int count) => Calls.Add($"got {quality} {name} {count}");
    public void showLostItem(int quality, string name, int count) => Calls.Add($"lost {quality} {name} {count}");
    public void showGotSkillExp(string name, int exp) => Calls.Add($"skill exp {name} {exp}");
    public void showRankUp(string icon) => Calls.Add($"rank up {icon}");
    public void bulletChange() => Calls.Add("bullets");
    public void refHp() => Calls.Add("hp");
    public void getBag() => Calls.Add("dot bag");
    public void getTreasure() => Calls.Add("dot treasure");
    public void getRune() => Calls.Add("dot rune");
    public void checkRune(Rune rune) => Calls.Add($"rune skill {rune.id}");
    public void getGun() => Calls.Add("dot gun");
    public void getPet() => Calls.Add("dot pet");
    public void getAchi() => Calls.Add("dot achi");
    public void showPetUI() => Calls.Add("pet heads");
    public void changePet() => Calls.Add("pet placed");
}

internal sealed class TestActor : IActorLink
{
    /// <summary>
    /// Life starts at 50 of 100, so a test can see it move in either direction.
    /// </summary>
    public float hp { get; set; } = 50;
    public float maxHp { get; set; } = 100;
    public bool snakeBuff { get; set; }
    public int loadPropertyCalls;
    /// <summary>
    /// Both lists hold the objects passed in, not copies, so later changes to a gun or pet are
    /// visible through them.
    /// </summary>
    public readonly List<Gun> changedTo = new();
    public readonly List<Pet> removedPets = new();
    public void loadProperty() => loadPropertyCalls++;
    public void changeNewGun(Gun gun)
    {
        changedTo.Add(gun);
        // Calls back into the store, so switching guns asks for a save by itself, apart from
        // whatever the calling operation does.
        StoreManager.save();
    }
    public void delPet(Pet pet) => removedPets.Add(pet);
}
