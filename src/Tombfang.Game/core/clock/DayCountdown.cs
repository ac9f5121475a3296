namespace Tombfang.Game.Core;

/// <summary>
/// What a countdown label shows: the time left in the game day as hh:mm:ss, and once the day has
/// turned since the label started counting, its end text (text 1311, or nothing in mode 1) until
/// the label is made again. The label component drives it once a fixed step.
/// </summary>
public sealed class DayCountdown
{
    public readonly int mode;
    public readonly string ll;
    /// <summary>Seconds left at the last count; starts above any day so the first step counts.</summary>
    public int left = 878400;

    public DayCountdown(int mode)
    {
        this.mode = mode;
        ll = mode == 1 ? "" : DEF.getLLStr(1311);
    }

    /// <summary>The text to show now.</summary>
    public string step()
    {
        int s = DEF.getDeyLeftSeconds();
        // More left than at the last count: the day has turned under the running label.
        if (left < s) return ll;
        left = s;
        return getFormatDateString(left / 3600) + ":" + getFormatDateString(left % 3600 / 60) + ":" + getFormatDateString(left % 60);
    }

    /// <summary>Two digits for 0 to 9, else the number as it prints.</summary>
    public static string getFormatDateString(int k) => k <= 9 ? "0" + k : k.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
