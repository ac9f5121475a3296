/*
 * Boots complete headless runs and compares what the labels show with rows of
 * DataTableManager.localTable or with fixed words. Each test calls resetFor first, stores a
 * returning player if it wants to reach the hall, and only then boots, so that language and save
 * are in place when the run starts. The interface and the text table are read after stepping the
 * run, once the scene or the first-run screen is up.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Root;

namespace Tombfang.Game.Tests.Interface;

/// <summary>The fixed labels of the interface in the device language, in a real headless run: the HUD is
/// built before the texts load, so these catch labels left in the words they were built with.</summary>
[Collection(StaticsCollection.Name)]
public sealed class HudLanguageTests
{
    /// <summary>
    /// Each path is a chain of child names below gameUI, and each id is the localTable row its
    /// caption must match. Renaming an element on a path makes the lookup throw.
    /// </summary>
    private static readonly (string path, int textId)[] HallCaptions =
    {
        ("BtnGoShop/Label", 10011), ("BtnPet/Label", 10002), ("BtnBullet/Label", 10042), ("BtnMenu/Label", 10043),
        ("BtnCoin/Label", 5003), ("DeadTitle", 10037), ("ShopPanel/Title", 10011),
    };

    /// <summary>
    /// Clips and language are set after the reset so that it cannot undo them, and before the boot
    /// that uses them.
    /// </summary>
    private static void resetFor(string language)
    {
        GameRun.ResetAll();
        foreach (var e in SoundCatalog.All) HeadlessPlatform.Audio.AddClip(e.Name, 60f);
        HeadlessPlatform.System.Language = language;
    }

    /// <summary>
    /// Goes down one child per name. A missing step throws with both the name and the full path, so
    /// a renamed element is told apart from a wrong caption.
    /// </summary>
    private static UiText text(UiElement root, string path)
    {
        var at = root;
        foreach (string name in path.Split('/'))
            at = at.Find(name) ?? throw new InvalidOperationException($"no {name} of {path}");
        return Assert.IsAssignableFrom<UiText>(at);
    }

    [Theory]
    [InlineData("zh")]
    [InlineData("en")]
    public void The_hall_hud_captions_are_in_the_device_language(string language)
    {
        resetFor(language);
        GameRun.StoreReturningPlayer();
        var run = GameRun.Boot(withInterface: true);
        run.StepUntilArrivedIn("hall");

        var ui = UIManager.inst!;
        foreach (var (path, id) in HallCaptions)
        {
            var row = DataTableManager.localTable[id];
            string shown = text(ui.gameUI, path).Text;
            Assert.Equal(language == "zh" ? row.zh : row.en, shown);
            // Guards the check above: if a row had the same words in both languages, a caption
            // left in English would pass unnoticed.
            if (language == "zh") Assert.NotEqual(row.en, shown);
        }
    }

    [Fact]
    public void The_first_run_screen_reads_its_words_from_the_text_table()
    {
        resetFor("zh");
        // No returning player is stored here, which is why the first-run screen opens instead of
        // the hall.
        var run = GameRun.Boot(withInterface: true);
        run.StepSeconds(3);

        var screen = run.Root.firstRun!;
        Assert.True(screen.isOpen);
        var expected = new (UiText shown, int id)[]
        {
            (screen.story, 10071), (text(screen.female, "Label"), 10060), (text(screen.male, "Label"), 10061),
            (text(screen.skip, "Label"), 10036), (text(screen.animation, "Label"), 10070),
        };
        foreach (var (shown, id) in expected)
        {
            var row = DataTableManager.localTable[id];
            Assert.Equal(row.zh, shown.Text);
            Assert.NotEqual(row.en, shown.Text);
        }
    }

    /// <summary>
    /// In these rows gender 1 expects the male title, while 0 and 2 both expect the female one.
    /// </summary>
    [Theory]
    [InlineData("ru", 0, "Охотница")]
    [InlineData("ru", 1, "Охотник")]
    [InlineData("en", 2, "Huntress")]
    [InlineData("ja", 1, "ハンター")]
    public void The_role_panel_is_titled_by_the_players_gender_and_no_box_by_its_object_name(string language, int gender, string role)
    {
        resetFor(language);
        GameRun.StoreReturningPlayer(edit: a => a.gender = gender);
        var run = GameRun.Boot(withInterface: true);
        run.StepUntilArrivedIn("hall");

        var ui = UIManager.inst!;
        Assert.Equal(role, ui.actorMenu.title.Text);
        // Gathers the HUD panels and the popup boxes that are HudPanels. A title equal to the
        // object's name would mean it was never given real words.
        var boxes = ui.panels.Concat(PopupManager.inst!.popupRoot.Children.OfType<HudPanel>());
        Assert.All(boxes, box => Assert.NotEqual(box.Name, box.title.Text));
    }

    [Fact]
    public void A_Russian_gain_reads_count_then_name_and_the_log_keeps_it_past_later_scene_entries()
    {
        resetFor("ru");
        GameRun.StoreReturningPlayer();
        var run = GameRun.Boot(withInterface: true);
        run.StepUntilArrivedIn("hall");
        Tombfang.Game.World.SceneManager.gotoLevel(1);
        run.StepUntilArrivedIn("level_1");

        StoreManager.addDiamond(5);
        StoreManager.addCoin(40);
        var log = UIManager.inst!.txtGotItem2;
        string[] expected = { "Получено 5 алмазов", "Получено 40 монет" };
        // Takes just the last two lines, so whatever the log held earlier does not matter.
        Assert.Equal(expected, log.VisibleText.Split('\n')[^2..]);

        Tombfang.Game.World.SceneManager.goUp();
        run.StepUntilArrivedIn("hall");
        // The instance is read again after the scene change. The same two lines must still come
        // last, so returning to the hall may neither clear the log nor add to its end.
        Assert.Equal(expected, UIManager.inst!.txtGotItem2.VisibleText.Split('\n')[^2..]);
    }
}
