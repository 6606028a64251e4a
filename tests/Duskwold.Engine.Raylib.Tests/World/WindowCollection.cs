namespace Duskwold.Engine.Raylib.Tests.World;

/// <summary>One window per process at a time: every window test of this project runs in this one collection.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "window";
}
