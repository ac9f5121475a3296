namespace Tombfang.Raylib.Tests.Fixtures;

/// <summary>Tests that touch static managers, the current world or platform services run in this one serial collection.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticsCollection
{
    public const string Name = "statics";
}
