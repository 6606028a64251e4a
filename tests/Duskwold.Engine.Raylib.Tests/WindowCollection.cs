namespace Duskwold.Engine.Raylib.Tests;

/// <summary>Window tests run one after another: one window per process at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<Display>
{
    public const string Name = "window";
}
