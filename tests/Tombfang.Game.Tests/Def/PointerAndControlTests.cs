/*
 * Checks the parts of DEF that touch the interface: hit tests under the pointer, text colours by
 * quality, and texts shown in controls. The constructor builds a small canvas and hands it to
 * DEF.eventCanvas, the static the pointer tests go through. The text tests install their own rows
 * and create their controls directly, without that canvas. Registered LocalText objects are
 * refreshed through DEF.resetLocal after the language changes.
 */
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Services.Headless;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using static Tombfang.Game.Tests.Def.LocalTexts;

namespace Tombfang.Game.Tests.Def;

[Collection(StaticsCollection.Name)]
public sealed class PointerAndControlTests : IDisposable
{
    public PointerAndControlTests()
    {
        HeadlessPlatform.Install();
        GameSession.begin();
        var canvas = new UiCanvas();
        // The fire button lies inside a larger panel; a label beside them takes no ray casts.
        var panel = canvas.Add(new UiElement("panel") { RaycastTarget = true });
        // The panel covers 1000 to 1200 by 500 to 700. The button is placed relative to it and
        // covers 1050 to 1110 by 550 to 610, so (1080, 580) hits both and (1010, 510) only the
        // panel.
        panel.PlaceAt(Vector2.Zero, new Vector2(1000, 500), new Vector2(200, 200));
        var fire = panel.Add(new UiElement("btnFire") { RaycastTarget = true });
        fire.PlaceAt(Vector2.Zero, new Vector2(50, 50), new Vector2(60, 60));
        var label = canvas.Add(new UiText("label", "x"));
        label.PlaceAt(Vector2.Zero, new Vector2(10, 10), new Vector2(100, 40));
        DEF.eventCanvas = canvas;
    }

    public void Dispose()
    {
        GameSession.begin();
    }

    [Theory]
    // x, y, over any control, over the fire button
    [InlineData(1080, 580, true, true)]
    [InlineData(1010, 510, true, false)]
    [InlineData(640, 360, false, false)]
    [InlineData(20, 20, false, false)] // a text that takes no ray casts is not a control
    public void Pointer_tests_ask_the_interface_hit_test(float x, float y, bool overControl, bool overFire)
    {
        Assert.Equal(overControl, DEF.IsPointerOverControl(new Vector2(x, y)));
        // The depths 99 and -5 have no effect on the result; x and y alone decide it.
        Assert.Equal(overControl, DEF.IsPointerOverControl(new Vector3(x, y, 99)));
        Assert.Equal(overFire, DEF.IsPointerFireBtn(new Vector3(x, y, -5)));
    }

    [Fact]
    public void Without_an_interface_no_point_is_over_it()
    {
        // A missing canvas has to answer false rather than throw.
        DEF.eventCanvas = null;
        Assert.False(DEF.IsPointerOverControl(new Vector2(1080, 580)));
        Assert.False(DEF.IsPointerFireBtn(new Vector3(1080, 580, 0)));
    }

    [Theory]
    [InlineData(0, 1f, 1f, 1f)]
    [InlineData(1, 0f, 1f, 0f)]
    [InlineData(2, 75 / 255f, 150 / 255f, 223 / 255f)]
    [InlineData(5, 242 / 255f, 141 / 255f, 50 / 255f)]
    [InlineData(6, 0.1f, 0.2f, 0.3f)] // unchanged
    [InlineData(-1, 0.1f, 0.2f, 0.3f)]
    public void setTextColorByQuality(int quality, float r, float g, float b)
    {
        // The starting colour matches none of the quality colours, so a quality outside the known
        // ones shows up as an untouched control.
        var t = new UiText { Color = new Color(0.1f, 0.2f, 0.3f) };
        DEF.setTextColorByQuality(t, quality);
        Assert.Equal(new Color(r, g, b), t.Color);
    }

    [Fact]
    public void getLL_shows_a_text_and_leaves_the_control_alone_for_a_missing_one()
    {
        Install(Row(10, "Ten"));
        var t = new UiText(text: "before");
        // An unknown id does not blank the control, although getLLStr gives an empty text for it.
        DEF.getLL(t, 999);
        Assert.Equal("before", t.Text);
        DEF.getLL(t, 10);
        Assert.Equal("Ten", t.Text);
    }

    [Fact]
    public void Registered_texts_show_again_after_a_language_change_and_gone_ones_are_skipped()
    {
        Install(Row(10, "Ten", ja: "十"), Row(11, "Eleven", ja: "十一"));
        var ten = new LocalText(new UiText(), 10);
        var eleven = new LocalText(new UiText(), 11);
        ten.start();
        eleven.start();
        Assert.Equal(("Ten", "Eleven"), (ten.text.Text, eleven.text.Text));

        HeadlessPlatform.System.Language = "ja";
        // The remembered language must be dropped before resetLocal runs, or the texts would be
        // filled in English again.
        DEF.resetLanguage();
        eleven.destroy();
        DEF.resetLocal();
        Assert.Equal(("十", "Eleven"), (ten.text.Text, eleven.text.Text));
        // The destroyed text is passed over but its entry stays, so localDic still counts both.
        Assert.Equal(2, DEF.localDic.Count);
    }
}
