namespace Duskwold.Playthrough;

/// <summary>Playthrough steps that open a window run one after another: one window per process at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "window";
}
