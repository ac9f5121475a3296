using Tombfang.Engine.UI;

namespace Tombfang.Game.Core;

/// <summary>
/// Keeps one interface text in the current language: shows the text of <see cref="id"/> when started
/// and again on every language change (<see cref="DEF.resetLocal"/>).
/// </summary>
public sealed class LocalText
{
    private static int nextKey;

    public int id;
    public readonly UiText text;

    /// <summary>Unique among the run's texts; the registry key.</summary>
    public int key { get; } = ++nextKey;

    /// <summary>False once the owner has let go of the text; the registry skips it from then on.</summary>
    public bool exists { get; private set; } = true;

    public LocalText(UiText text, int id)
    {
        this.text = text;
        this.id = id;
    }

    /// <summary>Shows the text and registers for language changes.</summary>
    public void start()
    {
        reset();
        DEF.regLocal(key, this);
    }

    public void reset() => DEF.getLL(text, id);

    public void destroy() => exists = false;
}
