/*
 * Builds text rows whose untranslated columns stay empty, so that fallbacks can be tested, and
 * installs them in a fresh static table, which discards the rows of an earlier Install.
 */
using Tombfang.Game.Core;

namespace Tombfang.Game.Tests.Def;

/// <summary>A small text table put straight into the table manager.</summary>
internal static class LocalTexts
{
    public static ModelLocal Row(int id, string en, string zh = "", string zh_ft = "", string ja = "", string ru = "", string sp = "", string pt = "") =>
        new() { id = id, en = en, zh = zh, zh_ft = zh_ft, ja = ja, ru = ru, sp = sp, pt = pt };

    public static void Install(params ModelLocal[] rows)
    {
        DataTableManager.localTable = new();
        foreach (var row in rows) DataTableManager.localTable.Add(row.id, row);
    }
}
