/*
 * Checks that panels opened from the profile menu can really be used by touch. For a menu button
 * the test taps its way to the panel, looks up the listed controls by name and asks the canvas
 * what lies on top at their centres. The store is filled beforehand, so that cells which depend on
 * owned things are there to be found.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Data;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Interface;

namespace Tombfang.Game.Tests.Possessions;

/// <summary>Each panel opened from the HUD's profile menu: its named controls are the top-most element
/// where they are drawn, so a finger reaches them and nothing covers them.</summary>
[Collection(StaticsCollection.Name)]
public sealed class PanelControlHitTests
{
    /// <summary>
    /// Pairs a menu button with the names of controls to find in its panel; a renamed control must
    /// be changed here too.
    /// </summary>
    public static TheoryData<string, string[]> Panels => new()
    {
        { "BtnRuneBag", new[] { "ItemCell", "BtnUse", "BtnSell", "Close" } },
        { "BtnSkill", new[] { "SkillCell", "Close" } },
        { "BtnTalent", new[] { "Tab1", "Tab2", "Tab3", "Talent", "BtnLearn", "BtnReset", "Close" } },
        { "BtnAchi", new[] { "Filter1", "Filter8", "ArchCell", "BtnReward", "Close" } },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void The_menu_button_opens_its_panel_with_every_control_within_reach(string menuButton, string[] controls)
    {
        var rig = InterfaceRig.Create();
        DataTableManager.init(ShippedData.Folder);
        // The language is set before resetLanguage, which then picks it up for the panels' texts.
        HeadlessPlatform.System.Language = "en";
        DEF.resetLanguage();
        StoreManager.actorInfo.level = 6;
        // The bag needs a rune and the skill list a skill, or there would be no ItemCell or
        // SkillCell to look for.
        StoreManager.bagInfo.runeList.Add(new Rune(801, 2) { p0 = 30, endure = 4, eft = 10 });
        StoreManager.skillInfo.skillList.Add(new Skill { id = 1, level = 1 });
        StoreManager.achiInfo.achiList.Clear();
        var canvas = GameCanvas.of(rig.World);

        rig.Tap(rig.Ui.btnHead);
        rig.Tap(rig.Ui.actorMenu.Find(menuButton)!);
        // Single also fails if the tap left more than one panel open, or none.
        var panel = rig.Ui.panels.Single(p => p.ActiveSelf);

        foreach (string name in controls)
        {
            var control = panel.Find(name);
            Assert.True(control is { ActiveInHierarchy: true }, name + " is not shown");
            var top = canvas.TopMostAt(control!.CanvasRect.Center);
            // The top-most element may be a child of the control, such as its label, so an
            // ancestor counts as a hit as well.
            Assert.True(top != null && control.IsSelfOrAncestorOf(top), $"{name} is covered by {top}");
        }
        Assert.False(rig.Ui.actorMenu.ActiveSelf);
        // The close button is tapped rather than called, so it too has to be within reach.
        rig.Tap(panel.closeButton);
        Assert.False(panel.ActiveSelf);
    }
}
