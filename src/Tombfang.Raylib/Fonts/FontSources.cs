namespace Tombfang.RaylibBackend.Fonts;

/// <summary>Where the font files come from: the system's by default; tests give their own lists.</summary>
public sealed record FontSources(IEnumerable<string> Latin, IEnumerable<string> Cjk)
{
    public static FontSources System { get; } = new(
        FontLocator.Candidates(FontLocator.LatinFamily, FontLocator.LatinFallbacks),
        FontLocator.Candidates(FontLocator.CjkFamily, FontLocator.CjkFallbacks));
}
