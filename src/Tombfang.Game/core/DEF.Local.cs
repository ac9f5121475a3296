namespace Tombfang.Game.Core;

public static partial class DEF
{
    /// <summary>Every started <see cref="LocalText"/>; entries are never removed, gone ones are skipped.</summary>
    public static readonly Dictionary<int, LocalText> localDic = new();

    public static void regLocal(int id, LocalText t) => localDic[id] = t;

    /// <summary>Shows every live registered text again, after a change of language.</summary>
    public static void resetLocal()
    {
        foreach (var t in localDic.Values)
            if (t.exists) t.reset();
    }
}
