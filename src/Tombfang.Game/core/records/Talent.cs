namespace Tombfang.Game.Core;

/// <summary>A learnt talent: the talent-table id and the points put into it.</summary>
public class Talent
{
    public int id;
    public int point;
}
