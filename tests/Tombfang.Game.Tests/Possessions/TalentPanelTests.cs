/*
 * These tests cover the talent panel and the rules behind it: points, node conditions, learning
 * and the paid reset. Open writes a level and learnt talents into the static store, opens the
 * panel and returns the view with a recorder for tips. Both trees draw on one pool of free points,
 * while each tree's own total decides which of its deeper nodes open. Tests that change the store
 * directly must reload a node themselves, whereas a tap on the learn button redraws the tree.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Progression;
using Tombfang.Game.Tests.Data;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Interface;
using Tombfang.Game.Tests.Store;

namespace Tombfang.Game.Tests.Possessions;

/// <summary>The talent trees on the shipped tables: shooter nodes 1 to 14 (layer 1 is node 1, layer 2 nodes 2
/// and 3 after 4 points), hunter nodes 101 to 127.</summary>
[Collection(StaticsCollection.Name)]
public sealed class TalentPanelTests
{
    /// <summary>
    /// Level and talents are stored before the panel opens, since its totals come from them. The
    /// tip sink is replaced first, so tips raised by the panel land in the recorder.
    /// </summary>
    private static (InterfaceRig rig, TalentPanelView view, TipRecorder tips) Open(int level, params (int id, int point)[] learnt)
    {
        var rig = InterfaceRig.Create();
        DataTableManager.init(ShippedData.Folder);
        HeadlessPlatform.System.Language = "en";
        DEF.resetLanguage();
        var tips = new TipRecorder();
        TipsSeam.sink = tips;
        StoreManager.actorInfo.level = level;
        StoreManager.talentInfo.talentList.Clear();
        foreach (var (id, point) in learnt) StoreManager.talentInfo.talentList.Add(new Talent { id = id, point = point });
        rig.Ui.clickTalentPanel();
        rig.Host.Step();
        return (rig, rig.Ui.talentView!, tips);
    }

    /// <summary>
    /// Single also fails the test when a node is missing or drawn twice.
    /// </summary>
    private static TalentView Node(TalentPanelView view, int id) => view.nodes.Single(n => n.model.id == id);

    [Fact]
    public void Points_free_and_spent_follow_the_level_and_both_trees()
    {
        // Level 12 gives 24 points, two per level. With 5 spent on the shooter and 3 on the
        // hunter, 24 - 5 - 3 = 16 stay free.
        var (_, view, _) = Open(12, (1, 5), (101, 3));

        Assert.Equal(16, view.totalPoint);
        Assert.Equal(5, view.shooterPoint);
        Assert.Equal(3, view.hunterPoint);
        Assert.Equal("Free points: 16", view.txtNumLeft.Text);
        Assert.Equal("Shooter talent: 5", view.txtTalent1Num.Text);
    }

    /// <summary>
    /// The larger of the level and 10: level 12 costs 12, level 7 is raised to 10, and level 10
    /// sits on the border.
    /// </summary>
    [Theory]
    [InlineData(12, 12)]
    [InlineData(7, 10)]
    [InlineData(10, 10)]
    public void The_reset_costs_the_level_in_diamonds_and_at_least_ten(int level, int cost) =>
        Assert.Equal(cost, TalentRules.resetCost(level));

    [Fact]
    public void The_shooter_tree_opens_with_every_node_its_lines_and_the_first_node_chosen()
    {
        var (_, view, _) = Open(5);
        // One line is expected for each entry in the father lists of the type 1 rows, so a node
        // with two parents counts twice.
        int links = DataTableManager.talentTable.Values.Where(t => t.type == 1).Sum(t => DEF.stringToList(t.father).Count);

        Assert.Equal(14, view.nodes.Count);
        Assert.Equal(links, view.cRoot.Children.Count(c => c.Name == "Line"));
        // Lines lie under every node.
        Assert.All(view.cRoot.Children.Take(links), c => Assert.Equal("Line", c.Name));
        Assert.Equal(1, view.curModel!.id);
        Assert.True(view.talent1flag.ActiveSelf);
        // The second call asks for a hunter node with 1, the type of the shooter rows, and gets
        // zero instead of an exception.
        Assert.Equal(new System.Numerics.Vector2(0, -55), view.getTalentPos(1, 1));
        Assert.Equal(System.Numerics.Vector2.Zero, view.getTalentPos(101, 1));
    }

    [Fact]
    public void A_deeper_node_waits_for_its_trees_points_and_a_full_parent()
    {
        // Level 20 leaves plenty of free points, so only the tree total and the parent can hold
        // node 2 back.
        var (_, view, _) = Open(20, (1, 4));
        var node = Node(view, 2);
        Assert.Equal(4, node.model.needPoint);

        // Four points are in the tree but the parent (node 1, max 5) is not full.
        Assert.False(node.canLearn);
        Assert.Equal("", node.txtCount.Text);
        Assert.Equal(0.2f, node.icon.Alpha, 3);

        // The fifth point fills node 1, but it goes straight into the store. The node is therefore
        // reloaded by hand with the new tree total.
        StoreManager.learnTalent(1);
        node.reload(StoreManager.getTalentPoint(1));
        Assert.True(node.canLearn);
        Assert.Equal("0/" + node.model.max, node.txtCount.Text);
    }

    [Fact]
    public void A_node_without_its_trees_points_says_how_many_it_needs()
    {
        // Nothing is learnt, so node 4 lacks the 8 points its layer needs. The tap brings up the
        // condition text in place of the learn button.
        var (rig, view, _) = Open(20);
        var node = Node(view, 4);

        rig.Tap(node.root);

        Assert.True(node.showCondition);
        Assert.Equal("Shooter talent sets 8 point is necessary.", view.txtLearnCondition.Text);
        Assert.False(view.btnLearn.ActiveSelf);
    }

    [Fact]
    public void A_parent_of_0_opens_a_deeper_node_once_the_tree_has_its_points()
    {
        // The row is built here and never enters the table. Between the two checks only the last
        // argument, the points in the tree, moves from 3 to the needed 4.
        var row = new ModelTalent { id = 99, type = 1, father = "0", max = 1, needPoint = 4 };
        // Called only for its setup; the rules are then asked directly.
        var (_, _, _) = Open(5);

        Assert.False(TalentRules.canLearn(row, 3, 3));
        Assert.True(TalentRules.canLearn(row, 3, 4));
    }

    [Fact]
    public void Learning_spends_a_free_point_and_redraws_the_tree_with_its_new_total()
    {
        var (rig, view, _) = Open(3);

        // Node 1 is already chosen on opening, so no node is tapped first. Level 3 gives 6 points
        // and one is spent, which leaves 5.
        rig.Tap(view.btnLearn);

        Assert.Equal(1, StoreManager.getOneTalentPoint(1));
        Assert.Equal(5, view.totalPoint);
        // Each node carries the total of the whole tree and not its own points, because that total
        // opens the deeper layers. After the switch to the hunter tree it is 0 again.
        Assert.All(view.nodes, n => Assert.Equal(1, n.totalPoint));
        Assert.Equal("1/5", Node(view, 1).txtCount.Text);
        Assert.Equal("1/5", view.numDesc.Text);

        rig.Tap(view.btnHunter);
        Assert.All(view.nodes, n => Assert.Equal(0, n.totalPoint));
        Assert.Equal(101, view.curModel!.id);
    }

    [Fact]
    public void Without_a_free_point_learning_changes_nothing()
    {
        // Level 1 gives two points and both sit in the hunter tree, which shows that the two trees
        // share one pool.
        var (rig, view, _) = Open(1, (101, 2));

        rig.Tap(view.btnLearn);

        Assert.Equal(0, StoreManager.getOneTalentPoint(1));
    }

    [Fact]
    public void A_reset_with_nothing_spent_is_refused_with_a_tip()
    {
        var (rig, _, tips) = Open(10);

        rig.Tap(rig.Ui.talentView!.btnReset);

        Assert.Contains(tips.Shown, t => t.Text == "Invalid operation!");
        Assert.False(rig.Popups.confirmBox.ActiveSelf);
    }

    /// <summary>
    /// The reset costs 12 at level 12. With 30 diamonds 18 remain, while 11 is one short and must
    /// leave everything as it was.
    /// </summary>
    [Theory]
    [InlineData(30, true)]
    [InlineData(11, false)]
    public void A_confirmed_reset_clears_both_trees_only_when_the_diamonds_are_paid(int diamonds, bool cleared)
    {
        var (rig, view, _) = Open(12, (1, 5), (101, 3));
        StoreManager.actorInfo.diamond = diamonds;

        rig.Tap(view.btnReset);
        // The box appears even when the diamonds are too few; payment is settled only after the
        // yes.
        Assert.True(rig.Popups.confirmBox.ActiveSelf);
        rig.Tap(rig.Popups.confirmYes);

        Assert.Equal(cleared ? 0 : 2, StoreManager.talentInfo.talentList.Count);
        Assert.Equal(cleared ? diamonds - 12 : diamonds, StoreManager.actorInfo.diamond);
        // A cleared reset hands back the 5 and 3 spent points on top of the 16 free ones, 24 in
        // all.
        Assert.Equal(cleared ? 24 : 16, view.totalPoint);
    }

    [Fact]
    public void Every_talent_has_its_name_and_text_in_every_language()
    {
        var (_, _, _) = Open(1);
        // Texts are found by a row's position in the table and not by its id. A talent inserted in
        // the middle shifts the text ids of the rows after it.
        int n = 0;
        foreach (var row in DataTableManager.talentTable.Values)
        {
            foreach (int id in new[] { TalentTexts.NAME_TEXT + n, TalentTexts.DESC_TEXT + n })
            {
                var text = DataTableManager.localTable[id];
                Assert.All(new[] { text.en, text.zh, text.zh_ft, text.ja, text.ru, text.sp, text.pt }, t => Assert.False(string.IsNullOrEmpty(t)));
            }
            // Ties the position to the row: if rows and texts drift apart, the English name no
            // longer matches, even though no text is empty.
            Assert.Equal(row.name, DataTableManager.localTable[TalentTexts.NAME_TEXT + n].en);
            n++;
        }
    }
}
