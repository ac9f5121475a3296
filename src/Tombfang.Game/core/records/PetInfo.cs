namespace Tombfang.Game.Core;

/// <summary>The owned pets and whether they attack or only follow.</summary>
public class PetInfo
{
    public bool fight = true;
    public List<Pet> petList = new();
}
