namespace Duskwold.Tests.Modules.VisualBattle;

/// <summary>
/// Counts of a whole minute of ticks run alone, after the parallel tests: one tick of the fight made 8 KB once in a
/// full run on a loaded machine and never alone, under CPU load or beside collections forced from another thread
/// (the fight runs the same course every time), so what other tests do in the process is kept out of the count.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CountedAloneCollection
{
    public const string Name = "counted alone";
}
