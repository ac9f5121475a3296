namespace Tombfang.Game.Core;

/// <summary>All eight records in one bundle: the cloud saved game.</summary>
public class SaveGame
{
    public ActorInfo? actorInfo;
    public equipInfo? equipInfo;
    public ShopInfo? shopInfo;
    public AchiInfo? achiInfo;
    public PetInfo? petInfo;
    public TalentInfo? talentInfo;
    public BagInfo? bagInfo;
    public SkillInfo? skillInfo;
}
