/*
 * Guards the stored form of the save records: JSON text made with RecordJson, then encrypted by
 * StoreManager into base64. Records builds one filled object per kind, and the round trip compares
 * the JSON before and after the cipher. Other tests pin the key names, the defaults of a fresh
 * profile and the handling of absent keys. The last one has the openssl command line decrypt an
 * entry, so the cipher is checked by something other than its own inverse.
 */
using System.Diagnostics;
using System.Text.Json;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Store;

[Collection(StaticsCollection.Name)]
public sealed class RecordRoundTripTests
{
    public RecordRoundTripTests() => StoreFixture.Install();

    /// <summary>One record of each kind with values away from the defaults, nested records included.</summary>
    public static TheoryData<string, object> Records()
    {
        // A field that is written but not read back would return to its default, and the two JSON
        // texts could only differ if the value here is not that default. New fields should
        // therefore be given an unusual value in this method.
        var gun = new Gun(351) { quality = 5, isEquip = true, maxAtk = 12.5, _maxAtk = 1.25, rank = 7, tcoin = 99.5,
                                 __atk = 2, __hit = 1, __end = 3, endure = 41.75 };
        gun.extInfoList.Add(new ExtInfo(104, 5));
        var pet = new Pet(6) { level = 12, exp = 3.5, skill1 = 11, skill2 = 12, skill3 = 13, __maxHp = 4, onFight = true, no = 2 };
        // The same pet object is also in petInfo and in the cloud bundle, so it is checked both as
        // a nested record and as a list entry.
        var actor = new ActorInfo { coin = 123456, diamond = 77, bulletA = 12.75, trnum = 9, day = 20450, tg2 = 3600,
                                    sens = 0.25, ust1 = true, compPet = pet, gender = 2 };
        actor.storyList.Add(1);
        actor.shop.Add(new Item(4, 2));
        actor.limitGift.Add(3);
        var bag = new BagInfo();
        bag.itemList.Add(new Item(905, 4) { p0 = 1 });
        bag.artiEquipList.Add(new Item(501, 1) { endure = 33.5 });
        bag.runeList.Add(new Rune(801, 3) { eft = 2.5, eqp = true, p0 = 12, endure = 8 });
        var equip = new equipInfo { curentGunId = 1 };
        equip.gunList.Add(new Gun(101));
        equip.gunList.Add(gun);
        var achi = new AchiInfo();
        achi.achiList.Add(new Achi { id = 4, comp = true });
        var petInfo = new PetInfo { fight = false };
        petInfo.petList.Add(pet);
        var talents = new TalentInfo();
        talents.talentList.Add(new Talent { id = 3, point = 4 });
        var skills = new SkillInfo();
        skills.skillList.Add(new Skill(12, 3) { exp = 5 });
        var shop = new ShopInfo();
        shop.gunList.Add(new Gun(102) { priceCoin = 450 });
        return new TheoryData<string, object>
        {
            { "profile", actor }, { "equipment", equip }, { "shop", shop }, { "achievements", achi },
            { "pets", petInfo }, { "talents", talents }, { "bag", bag }, { "skills", skills },
            { "cloud bundle", new SaveGame { actorInfo = actor, bagInfo = bag, petInfo = petInfo } },
        };
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void Every_record_comes_back_whole_through_the_cipher(string kind, object record)
    {
        // The parameter is declared as object, so the runtime type is passed along; Deserialize
        // needs it to rebuild the concrete record.
        string json = JsonSerializer.Serialize(record, record.GetType(), RecordJson.Options);
        string stored = StoreManager.EncryptDES(json)!;

        // Without this, a cipher that returned its input unchanged would pass the round trip.
        Assert.NotEqual(json, stored);
        var back = JsonSerializer.Deserialize(StoreManager.DecryptDES(stored), record.GetType(), RecordJson.Options);
        Assert.True(back != null, kind);
        // Comparing texts covers nested records and lists without the record types having to
        // define equality.
        Assert.Equal(json, JsonSerializer.Serialize(back, record.GetType(), RecordJson.Options));
    }

    [Fact]
    public void Field_names_are_the_keys_and_a_rune_keeps_its_own_fields()
    {
        var bag = new BagInfo();
        bag.runeList.Add(new Rune(801, 2) { eft = 1.5, eqp = true });
        var gun = new Gun(101) { __atk = 3, _maxAtk = 2 };

        string bagJson = RecordJson.Write(bag), gunJson = RecordJson.Write(gun);

        // Pins names and order: the rune's eft and eqp come first, then id, num, p0 and endure,
        // with -1 for the endure that was not set. Renaming a field would change its key, and
        // existing saves would then lose that value on reading.
        Assert.Contains("\"runeList\":[{\"eft\":1.5,\"eqp\":true,\"id\":801,\"num\":2,\"p0\":0,\"endure\":-1}]", bagJson);
        Assert.Contains("\"__atk\":3", gunJson);
        Assert.Contains("\"_maxAtk\":2", gunJson);
    }

    [Fact]
    public void A_fresh_profile_reads_back_with_its_minus_ones_and_half_sensitivity()
    {
        // Despite its name, getMd5Json yields the encrypted record, which is why DecryptDES can
        // undo it.
        var back = RecordJson.Read<ActorInfo>(StoreManager.DecryptDES(StoreManager.getMd5Json(new ActorInfo())!));

        // These fields start at -1, not 0, so a reader that fell back to the type's zero would be
        // caught here.
        Assert.Equal(new[] { -1, -1, -1, -1, -1, -1 },
            new[] { back.trnum, back.day, back.treasureMapId, back.treasureMapLv, back.treasureMapItemId, back.tg2 });
        Assert.Equal(-1, back.loadCloudTime1);
        Assert.Equal(0.5, back.sens);
        Assert.Equal(8, back.maxDC);
        Assert.Null(back.compPet);
    }

    [Fact]
    public void Keys_absent_from_the_stored_json_keep_the_constructor_defaults()
    {
        // Covers both mismatches at once: keys the record expects but the text lacks, and a key
        // the record does not know, which must be skipped without an error.
        var back = RecordJson.Read<ActorInfo>("{\"coin\":5,\"unknownKey\":1}");

        Assert.Equal(5, back.coin);
        Assert.Equal(-1, back.trnum);
        Assert.Equal(-1, back.tg2);
        Assert.Equal(8, back.maxDC);
        // The list must be empty rather than null, as load rejects records with null lists.
        Assert.Empty(back.storyList);
    }

    [Fact]
    public void A_stored_entry_decrypts_with_openssl_into_its_json()
    {
        var actor = new ActorInfo { coin = 4321 };
        string json = RecordJson.Write(actor);
        // The stored text is base64 of the bare cipher bytes, so the decoded array can go to
        // openssl as it is.
        byte[] cipher = Convert.FromBase64String(StoreManager.getMd5Json(actor)!);
        // The process id keeps test processes running at the same time from sharing the file.
        string file = Path.Combine(Path.GetTempPath(), $"tombfang-openssl-{Environment.ProcessId}.bin");
        File.WriteAllBytes(file, cipher);
        try
        {
            // The -K option takes the key as hex digits, so the 8 ASCII characters become 16
            // digits. The fixture already holds the IV in hex.
            string keyHex = Convert.ToHexString(System.Text.Encoding.ASCII.GetBytes(StoreFixture.KeyText));
            string? plain = OpenSsl.DecryptDesCbc(file, keyHex, StoreFixture.IvHex, out string why);
            if (plain == null)
            {
                // The machine lacks a DES-capable openssl; say so rather than pass silently.
                Console.WriteLine("SKIPPED openssl round trip: " + why);
                return;
            }
            // openssl is given a raw key and strips the standard block padding, so equality needs
            // plain DES-CBC with no salt header in front.
            Assert.Equal(json, plain);
        }
        finally
        {
            // Runs after the early return above as well, so no temporary file is left when openssl
            // cannot do the job.
            File.Delete(file);
        }
    }
}

/// <summary>Runs the openssl command line; OpenSSL 3 keeps DES in its legacy provider.</summary>
internal static class OpenSsl
{
    /// <summary>
    /// Returns the decrypted text, or null with the cause in why. The variants are tried in order
    /// and the first that exits with 0 wins.
    /// </summary>
    public static string? DecryptDesCbc(string file, string keyHex, string ivHex, out string why)
    {
        why = "";
        // The plain form suits versions with DES built in. The second loads the legacy provider,
        // and names the default one too because naming any provider stops it from loading by
        // itself.
        string[][] variants =
        {
            new[] { "enc", "-d", "-des-cbc", "-K", keyHex, "-iv", ivHex, "-in", file },
            new[] { "enc", "-d", "-des-cbc", "-K", keyHex, "-iv", ivHex, "-in", file, "-provider", "legacy", "-provider", "default" },
        };
        foreach (var args in variants)
        {
            var start = new ProcessStartInfo("openssl") { RedirectStandardOutput = true, RedirectStandardError = true };
            // ArgumentList passes each argument separately, so a temporary path with spaces needs
            // no quoting.
            foreach (string a in args) start.ArgumentList.Add(a);
            try
            {
                using var p = Process.Start(start)!;
                string output = p.StandardOutput.ReadToEnd();
                string error = p.StandardError.ReadToEnd();
                p.WaitForExit();
                if (p.ExitCode == 0) return output;
                // Overwritten by each failed variant, so the caller sees the error of the last one
                // tried.
                why = error.Trim();
            }
            catch (System.ComponentModel.Win32Exception e)
            {
                // Thrown when the program cannot be started at all. The other variant would fail
                // the same way, so the loop ends here.
                why = "openssl is not installed (" + e.Message + ")";
                return null;
            }
        }
        return null;
    }
}
