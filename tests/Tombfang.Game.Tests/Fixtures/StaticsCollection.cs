namespace Tombfang.Game.Tests.Fixtures;

/// <summary>Tests that touch static managers or platform services run in this one serial collection.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticsCollection
{
    public const string Name = "statics";
}
