using Tombfang.Engine.UI;

namespace Tombfang.Game.Core;

/// <summary>
/// Keeps one interface text in the current language: shows the text of <see cref="id"/> when started
/// and again on every language change (<see cref="DEF.resetLocal"/>).
/// </summary>
public sealed class LocalText
{
    private static int nextKey { get => localTextState.nextKey; set => localTextState.nextKey = value; }

    public int id;
    public readonly UiText text;

    // Set when the text is read through a caller's look-up instead of by id.
    private readonly Func<string>? read;

    /// <summary>Unique among the run's texts; the registry key.</summary>
    public int key { get; } = ++nextKey;

    /// <summary>False once the owner has let go of the text; the registry skips it from then on.</summary>
    public bool exists { get; private set; } = true;

    public LocalText(UiText text, int id)
    {
        this.text = text;
        this.id = id;
    }

    /// <summary>A text read by <paramref name="read"/>; an empty result keeps the words it shows.</summary>
    public LocalText(UiText text, Func<string> read)
    {
        this.text = text;
        this.read = read;
    }

    /// <summary>Shows the text and registers for language changes.</summary>
    public void start()
    {
        reset();
        DEF.regLocal(key, this);
    }

    public void reset()
    {
        if (read == null)
        {
            DEF.getLL(text, id);
            return;
        }
        string words = read();
        if (words.Length > 0) text.Text = words;
    }

    public void destroy() => exists = false;

    private static LocalTextState localTextState => GameSession.current.part<LocalTextState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class LocalTextState
    {
        public int nextKey;
    }
}
