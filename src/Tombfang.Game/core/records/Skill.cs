namespace Tombfang.Game.Core;

/// <summary>A player skill with its level and experience.</summary>
public class Skill
{
    public int id;
    public int level;
    public int exp;

    public Skill() { }

    public Skill(int id, int level)
    {
        this.id = id;
        this.level = level;
    }
}
