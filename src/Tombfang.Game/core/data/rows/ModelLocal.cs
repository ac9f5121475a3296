namespace Tombfang.Game.Core;

/// <summary>One localised text (table local) in the seven languages; an empty cell shows English.</summary>
public sealed class ModelLocal : IDataRow
{
    // Columns, in the order they are read; each field is named exactly as its column.
    public int id;
    public string zh = "";
    public string en = "";
    public string zh_ft = "";
    public string ja = "";
    public string ru = "";
    public string sp = "";
    public string pt = "";

    public int getId() => id;

    public void ParseDataRow(string line) => RowFormat<ModelLocal>.parse(this, line);

    public string inLanguage(TextLanguage language) => language switch
    {
        TextLanguage.zh => zh,
        TextLanguage.zh_ft => zh_ft,
        TextLanguage.ja => ja,
        TextLanguage.ru => ru,
        TextLanguage.sp => sp,
        TextLanguage.pt => pt,
        _ => en,
    };
}
