using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Hud;

[Collection(StaticsCollection.Name)]
public sealed class HudDrawTests
{
    [Fact]
    public void The_life_bar_draws_its_fill_to_the_share_of_life_left()
    {
        var rig = HudRig.Create();
        rig.Actor.maxHp = 200;
        rig.Actor.hp = 50;
        rig.Ui.refHp();
        var items = new List<UiDrawItem>();
        GameCanvas.of(rig.W.World).CollectDrawList(items);
        var back = Assert.Single(items, i => i.Element.Name == "HpSliderBack");
        var fill = Assert.Single(items, i => i.Element == rig.Ui.blood);
        var shown = rig.Ui.blood.FilledPart(fill.Rect);
        Assert.Equal(back.Rect.Width * 0.25f, shown.Width, 0.5f);
    }
}
