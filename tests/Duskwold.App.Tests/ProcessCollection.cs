namespace Duskwold.App.Tests;

/// <summary>Tests that start the program as processes run one at a time, so their servers and frames do not crowd
/// each other.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessCollection
{
    public const string Name = "program processes";
}
