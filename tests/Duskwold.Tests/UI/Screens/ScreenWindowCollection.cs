namespace Duskwold.Tests.UI.Screens;

/// <summary>Screen tests that draw into a window run one after another: one window per process at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ScreenWindowCollection
{
    public const string Name = "screen window";
}
