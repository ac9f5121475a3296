namespace Tombfang.Game.Core;

/// <summary>A pet skill (table petSkill); what it does is keyed by its id in the pet rules.</summary>
public sealed class ModelPetSkill : IDataRow
{
    // Columns, in the order they are read; each field is named exactly as its column.
    public int id;
    public string name = "";
    public string d = "";
    public int weight;
    public string desc = "";

    public int getId() => id;

    public void ParseDataRow(string line) => RowFormat<ModelPetSkill>.parse(this, line);
}
