/*
 * Checks that resetTableString replaces the names and descriptions in the loaded tables with texts
 * of the current language. The constructor fills the static tables by hand and installs the text
 * rows; each test then calls resetTableString and reads the tables back. Starting the session
 * again in Dispose clears the rows, without which the next constructor would add the same ids
 * twice.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using static Tombfang.Game.Tests.Def.LocalTexts;

namespace Tombfang.Game.Tests.Data;

[Collection(StaticsCollection.Name)]
public sealed class LocalisedNamesTests : IDisposable
{
    public LocalisedNamesTests()
    {
        HeadlessPlatform.Install();
        GameSession.begin();
        DataTableManager.petTable.Add(3, new ModelPet { id = 3, name = "pet3" });
        DataTableManager.petTable.Add(4, new ModelPet { id = 4, name = "pet4" });
        DataTableManager.petSkillTable.Add(2, new ModelPetSkill { id = 2, name = "ps", desc = "psd" });
        DataTableManager.itemTable.Add(901, new ModelItem { id = 901, name = "it", desc = "itd" });
        DataTableManager.enemyTable.Add(12, new ModelEnemy { id = 12, name = "en" });
        DataTableManager.skillTable.Add(5, new ModelSkill { id = 5, name = "sk", desc = "+# %", eft = 2.5f });
        DataTableManager.skillTable.Add(6, new ModelSkill { id = 6, name = "sk6", desc = "old #", eft = 10f });
        DataTableManager.gunTable.Add(8, new ModelGun { id = 8, description = "shipped" });
        DataTableManager.gunTable.Add(9, new ModelGun { id = 9, description = "shipped" });
        // A text is found by adding the row's id to a base for its table and column: pet 3 uses
        // 4003, pet skill 2 uses 4202 for the name and 4302 for the description, skill 5 uses 8005
        // and 8105. Pet 4, skill 6 and gun 9 are left without a text on purpose.
        Install(
            Row(4003, "Raptor", ja: "ラプトル"),
            Row(4202, "Bite"), Row(4302, "Bites hard"),
            Row(5901, "Stone"), Row(6901, "A stone"),
            Row(7012, "Rex"),
            Row(8005, "Aim"), Row(8105, "Hit chance +#%, # per level"),
            Row(9008, "A fine gun"));
    }

    public void Dispose()
    {
        GameSession.begin();
    }

    [Fact]
    public void Names_and_descriptions_take_their_texts_and_keep_the_old_ones_when_a_text_is_missing()
    {
        DataTableManager.resetTableString();
        Assert.Equal(("Raptor", "pet4"), (DataTableManager.petTable[3].name, DataTableManager.petTable[4].name));
        Assert.Equal(("Bite", "Bites hard"), (DataTableManager.petSkillTable[2].name, DataTableManager.petSkillTable[2].desc));
        Assert.Equal(("Stone", "A stone"), (DataTableManager.itemTable[901].name, DataTableManager.itemTable[901].desc));
        Assert.Equal("Rex", DataTableManager.enemyTable[12].name);
        Assert.Equal(("Aim", "Hit chance +2.5%, 2.5 per level"), (DataTableManager.skillTable[5].name, DataTableManager.skillTable[5].desc));
        // Skill 6 keeps its own wording, but the # in it is still replaced by the effect value.
        Assert.Equal(("sk6", "old 10"), (DataTableManager.skillTable[6].name, DataTableManager.skillTable[6].desc));
        // A gun without a text loses its shipped description.
        Assert.Equal(("A fine gun", ""), (DataTableManager.gunTable[8].description, DataTableManager.gunTable[9].description));
    }

    [Fact]
    public void A_change_of_language_renames_again()
    {
        HeadlessPlatform.System.Language = "ja";
        // The language is read again here, so this must come before the tables are renamed.
        DEF.resetLanguage();
        DataTableManager.resetTableString();
        Assert.Equal("ラプトル", DataTableManager.petTable[3].name);
        DEF.umlChoice = () => false;
        DataTableManager.resetTableString();
        // The English name returns although the field held the Japanese one, so renaming works
        // from the texts and not from the current name.
        Assert.Equal("Raptor", DataTableManager.petTable[3].name);
    }
}
