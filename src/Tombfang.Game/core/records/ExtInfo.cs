namespace Tombfang.Game.Core;

/// <summary>One extra attribute of a gun: a bonus code and its value.</summary>
public class ExtInfo
{
    public int id;
    public double value;

    public ExtInfo() { }

    public ExtInfo(int id, double value)
    {
        this.id = id;
        this.value = value;
    }
}
