/*
 * Tests what gaining or fielding pets and guns does to the store's records, to the actor and to
 * the HUD. Each test gets fresh records from StoreFixture.Install and a TestActor behind
 * ActorSeam, calls one StoreManager operation, then compares the records with the calls noted by
 * the actor and by StoreFixture.Hud.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Store;

[Collection(StaticsCollection.Name)]
public sealed class PetAndGunGainTests
{
    private readonly TestActor actor = new();

    public PetAndGunGainTests()
    {
        StoreFixture.Install();
        ActorSeam.actor = actor;
    }

    /// <summary>
    /// Returns the live petList, not a copy, so pets added to the store later show up in the result
    /// as well.
    /// </summary>
    private static List<Pet> PetsOnField(params int[] slots)
    {
        var pets = StoreManager.petInfo.petList;
        foreach (int slot in slots) pets.Add(new Pet(2) { onFight = true, no = slot });
        return pets;
    }

    /// <summary>
    /// At level 14 two pets fit: the one in slot 0 is sent off (-1), the other moves from 1 to 0
    /// and the new pet takes 1. At level 15 a third fits, so with slots 0 and 1 taken the new pet
    /// gets 2 and nobody moves.
    /// </summary>
    [Theory]
    [InlineData(14, new[] { 0, 1 }, 1, new[] { -1, 0 })]
    [InlineData(15, new[] { 0, 1 }, 2, new[] { 0, 1 })]
    [InlineData(15, new[] { 0, 1, 2 }, 2, new[] { -1, 0, 1 })]
    [InlineData(1, new int[0], 0, new int[0])]
    public void A_pet_sent_to_the_field_takes_the_next_slot_or_sends_the_first_off(int level, int[] slots, int newSlot, int[] slotsAfter)
    {
        StoreManager.actorInfo.level = level;
        // ToList takes a snapshot, which keeps p, added to the same list next, out of the expected
        // slots.
        var others = PetsOnField(slots).ToList();
        var p = new Pet(1);
        StoreManager.petInfo.petList.Add(p);

        StoreManager.setPetFight(p, true);

        Assert.True(p.onFight);
        Assert.Equal(newSlot, p.no);
        Assert.Equal(slotsAfter, others.Select(o => o.onFight ? o.no : -1));
        Assert.Equal(others.Where(o => !o.onFight), actor.removedPets);
        Assert.True(StoreManager.saveFlag);
    }

    [Fact]
    public void Taking_a_pet_off_closes_up_the_slots_behind_it()
    {
        StoreManager.actorInfo.level = 15;
        var pets = PetsOnField(0, 1, 2);

        StoreManager.setPetFight(pets[1], false);

        // The pet taken off has its slot number reset to 0, so no alone does not tell whether a
        // pet is on the field; onFight has to be read with it.
        Assert.Equal((false, 0), (pets[1].onFight, pets[1].no));
        Assert.Equal(new[] { 0, 1 }, new[] { pets[0].no, pets[2].no });
        Assert.Equal(new[] { pets[0], pets[2] }, StoreManager.getFightPet());
    }

    [Fact]
    public void The_first_pet_goes_to_the_field_with_its_base_life()
    {
        // The two maxima differ on purpose of the check: a life of 80 can only come from _maxHp.
        var pet = new Pet(2) { _maxHp = 80, maxHp = 120 };

        StoreManager.addPet(pet);

        Assert.Equal((80.0, true), (pet.hp, pet.onFight));
        // The order counts too. The second entry is quality 4, the text "Hatched" joined to the
        // row's name, and a count of -1.
        Assert.Equal(new[] { "popup pet 2", "got 4 Hatched pet2 -1", "pet heads", "pet placed", "dot pet" }, StoreFixture.Hud.Calls);
        Assert.True(StoreManager.saveFlag);

        StoreFixture.Hud.Calls.Clear();
        var second = new Pet(1);
        StoreManager.addPet(second);
        Assert.False(second.onFight);
        Assert.DoesNotContain("pet heads", StoreFixture.Hud.Calls);
    }

    [Fact]
    public void The_first_gun_of_a_type_is_carried_and_a_second_is_not()
    {
        var first = new Gun(201) { quality = 1 };
        var second = new Gun(201) { quality = 2 };

        StoreManager.addGun(first);
        StoreManager.addGun(second);

        Assert.True(first.isEquip);
        Assert.False(second.isEquip);
        Assert.Equal(new[] { first }, actor.changedTo);
        // Take(3) limits the comparison to the calls made for the first gun, which come before
        // those of the second.
        Assert.Equal(new[] { "popup gun 201 1", "got 1 Got gun201 -1", "dot gun" }, StoreFixture.Hud.Calls.Take(3));
        Assert.True(StoreManager.saveFlag);
    }

    [Fact]
    public void A_quality_5_gun_completes_its_achievement()
    {
        StoreManager.addGun(new Gun(101) { quality = 5 });

        // Relies on the fixture's achievement rows: one quality 5 gun is enough for row 2 but must
        // leave row 1 open.
        Assert.True(StoreManager.getAchiById(2).comp);
        Assert.False(StoreManager.getAchiById(1).comp);
        Assert.Contains("dot achi", StoreFixture.Hud.Calls);
        Assert.Equal(1, StoreManager.getGunNum(5));
    }
}
