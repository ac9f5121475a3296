namespace Tombfang.Game.Core;

public static partial class DEF
{
    // Tag colours of qualities 0 to 5.
    private static readonly string[] QualityHex = { "DBD1BB", "60C972", "4B96DF", "C95BE1", "DAB26B", "F28D32" };

    // Quality words shown before a gun's name, for qualities 1 to 5.
    private static readonly int[] QualityWordIds = { 1120, 1121, 1122, 1123, 1205 };

    /// <summary>The hex of the colour tag for a quality; white for a quality outside 0 to 5.</summary>
    public static string qualityHex(int q) => q >= 0 && q < QualityHex.Length ? QualityHex[q] : "FFFFFF";

    public static string getQualityString(string name, int q) => "<color=#" + qualityHex(q) + ">" + name + "</color>";

    public static string getWhiteText(string t) => getQualityString(t, 0);
    public static string getGreenText(string t) => getQualityString(t, 1);
    public static string getGoldText(string t) => getQualityString(t, 4);
    public static string getRedText(string t) => "<color=#FF5858>" + t + "</color>";

    /// <summary>The name after its quality word ("Rare Hunter"); a quality without a word gives the name alone.</summary>
    public static string getGunName(string name, int q) =>
        q >= 1 && q <= 5 ? getLLStr(QualityWordIds[q - 1]) + " " + name : name;
}
