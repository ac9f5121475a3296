/*
 * These tests check the skill panel at two levels: the static name line built from a table row and
 * a learnt skill, and the open panel with its cells and details. Both read static tables and the
 * static store, so Rig reloads the tables, sets English and empties the learnt skills before a
 * test adds its own.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Progression;
using Tombfang.Game.Tests.Data;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Interface;

namespace Tombfang.Game.Tests.Possessions;

[Collection(StaticsCollection.Name)]
public sealed class SkillPanelTests
{
    /// <summary>
    /// The table strings are reset after the language is set, so the names and descriptions read
    /// from the tables are those the panel shows.
    /// </summary>
    private static InterfaceRig Rig()
    {
        var rig = InterfaceRig.Create();
        DataTableManager.init(ShippedData.Folder);
        HeadlessPlatform.System.Language = "en";
        DEF.resetLanguage();
        DataTableManager.resetTableString();
        StoreManager.skillInfo.skillList.Clear();
        return rig;
    }

    /// <summary>
    /// A worn unlock bonus adds to the shown rank: rank 3 with bonus 1 reads R4, and it keeps its
    /// Max although the row's top rank is 3. Skill 12 at rank 2 reads R3 for role 2 but R2 for role
    /// 1.
    /// </summary>
    public static TheoryData<int, int, int, int, int, string> Ranks => new()
    {
        // skill, rank, its row's top rank, role, worn unlock bonus -> the name line's end
        { 3, 3, 3, 1, 0, " R3(Max)" },
        { 3, 3, 3, 1, 1, " R4(Max)" },
        { 3, 2, 3, 1, 0, " R2" },
        { 12, 2, 10, 2, 0, " R3" },
        { 12, 2, 10, 1, 0, " R2" },
    };

    [Theory]
    [MemberData(nameof(Ranks))]
    public void A_skill_shows_its_rank_in_play_and_Max_at_its_top_rank(int id, int rank, int maxRank, int role, int unlock, string end)
    {
        Rig();
        var row = DataTableManager.skillTable[id];
        row.maxRank = maxRank;
        StoreManager.actorInfo.gender = role;
        if (unlock > 0)
        {
            // Any treasure row will do, because its unlock value is overwritten. The item must go
            // into the worn list, with that row's id, for the bonus to count.
            var arti = DataTableManager.treasuretable.Values.First();
            arti.unlock = unlock;
            StoreManager.bagInfo.artiEquipList.Add(new Item(arti.id, 1));
        }

        Assert.Equal(row.name + end, SkillCellView.nameLine(row, new Skill { id = id, level = rank }));
    }

    [Fact]
    public void The_panel_lists_the_learnt_skills_in_learnt_order_with_experience_and_shows_the_first()
    {
        var rig = Rig();
        // Skill 5 is learnt before skill 1, so a list sorted by id would fail the test.
        StoreManager.skillInfo.skillList.Add(new Skill { id = 5, level = 2, exp = 4 });
        StoreManager.skillInfo.skillList.Add(new Skill { id = 1, level = 0, exp = 0 });

        rig.Ui.clickSkillPanel();
        var view = rig.Ui.skillView!;

        Assert.Equal(new[] { 5, 1 }, view.cells.Select(c => c.itm!.id));
        Assert.Equal("4/9", view.cells[0].txtExp.Text);
        // The bar holds the same fraction as the text, 4 / 9 or about 0.444, compared to three
        // decimals.
        Assert.Equal(4f / 9f, view.cells[0].exp.Value, 3);
        Assert.Equal(DataTableManager.skillTable[5].desc, view.txtDesc.Text);

        rig.Tap(view.cells[1].root);
        Assert.Equal(DataTableManager.skillTable[1].name, view.txtName.Text);
        Assert.True(view.cells[1].flgSelect.ActiveSelf);
    }
}
