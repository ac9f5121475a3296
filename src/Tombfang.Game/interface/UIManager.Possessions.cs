using Tombfang.Game.Progression;
using Tombfang.Game.Shops;

namespace Tombfang.Game.Interface;

/// <summary>The rune, skill, talent and achievement panels' contents, each made the first time its panel opens.</summary>
public sealed partial class UIManager
{
    public RunePanelView? runeView;
    public SkillPanelView? skillView;
    public TalentPanelView? talentView;
    public AchievementView? achiView;
}
