namespace Tombfang.Game.Tests.Props;

/// <summary>Integer rolls played from a script; each must fall in the range it is asked for, so a test
/// also catches a roll asked with the wrong bounds.</summary>
internal sealed class ScriptedRolls
{
    private readonly Queue<int> values;

    public ScriptedRolls(params int[] values) => this.values = new Queue<int>(values);

    public int Left => values.Count;

    public int Next(int min, int max)
    {
        Assert.True(values.Count > 0, $"a roll from {min} to {max} was not scripted");
        int v = values.Dequeue();
        Assert.True(min >= max ? v == min : v >= min && v < max, $"roll {v} is outside {min} to {max}");
        return v;
    }
}
