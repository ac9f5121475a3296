namespace Tombfang.Game.Core;

public static partial class DEF
{
    /// <summary>Every started <see cref="LocalText"/>; entries are never removed, gone ones are skipped.</summary>
    public static Dictionary<int, LocalText> localDic => localState.localDic;

    public static void regLocal(int id, LocalText t) => localDic[id] = t;

    /// <summary>Shows every live registered text again, after a change of language.</summary>
    public static void resetLocal()
    {
        foreach (var t in localDic.Values)
            if (t.exists) t.reset();
    }

    private static LocalState localState => GameSession.current.part<LocalState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class LocalState
    {
        public readonly Dictionary<int, LocalText> localDic = new();
    }
}
