namespace Tombfang.Game.Core;

/// <summary>The learnt talents of both trees.</summary>
public class TalentInfo
{
    public List<Talent> talentList = new();
}
