using System.Globalization;
using Tombfang.Game.Core;

namespace Tombfang.Game.Progression;

/// <summary>
/// The talent panel's words. The talent table carries English names and texts; their translations are
/// text rows numbered by the row's place in the table (ids ascending, as the table is built), names
/// from <see cref="NAME_TEXT"/> and texts from <see cref="DESC_TEXT"/>.
/// </summary>
public static class TalentTexts
{
    public const int TEXT_SHOOTER = 11000, TEXT_HUNTER = 11001, TEXT_ADVENTURE = 11002, TEXT_FREE = 11003;
    public const int TEXT_NEED_SHOOTER = 11004, TEXT_NEED_HUNTER = 11005;
    public const int NAME_TEXT = 11010, DESC_TEXT = 11051;

    /// <summary>Puts every talent's name and text into the current language (a missing text keeps the row's).</summary>
    public static void localise()
    {
        int n = 0;
        foreach (var row in DataTableManager.talentTable.Values)
        {
            row.name = DEF.getLLStrNotNull(NAME_TEXT + n, row.name);
            row.desc = DEF.getLLStrNotNull(DESC_TEXT + n, row.desc);
            n++;
        }
    }

    public static string treeName(int tree) =>
        DEF.getLLStr(tree == TalentRules.TREE_SHOOTER ? TEXT_SHOOTER : TEXT_HUNTER);

    public static string freePoints(int n) => DEF.getLLStr(TEXT_FREE, num(n));

    public static string treePoints(int tree, int n) => treeName(tree) + ": " + num(n);

    /// <summary>"Shooter talent sets 5 point is necessary." and its hunter twin.</summary>
    public static string condition(int tree, int needPoint) =>
        DEF.getLLStr(tree == TalentRules.TREE_SHOOTER ? TEXT_NEED_SHOOTER : TEXT_NEED_HUNTER, num(needPoint));

    private static string num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
