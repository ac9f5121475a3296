namespace Tombfang.Game.Core;

/// <summary>The player's skills.</summary>
public class SkillInfo
{
    public List<Skill> skillList = new();
}
