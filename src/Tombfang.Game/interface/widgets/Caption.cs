using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>
/// A fixed label in the player's language. The HUD is built before the texts are loaded, so the
/// label shows its English words until then and the text table's words from the load on (and again
/// after every change of language).
/// </summary>
public static class Caption
{
    public static UiText make(Func<string> read, string english, float fontSize = 24, string name = "Label")
    {
        var t = Label.make(english, fontSize, name);
        keep(t, read);
        return t;
    }

    /// <summary>Keeps an existing text in the current language.</summary>
    public static void keep(UiText t, Func<string> read) => new LocalText(t, read).start();
}
