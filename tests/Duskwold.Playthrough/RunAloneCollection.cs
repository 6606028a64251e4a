namespace Duskwold.Playthrough;

/// <summary>
/// Boots that leave a connection hanging when their game ends (a server that never answers, a page server stopped
/// under the game) run alone, after the others. The connection fails once its game has gone, and an unobserved task
/// failure reaches every game that listens for them in this process, so beside other games it would fail an
/// innocent one. The count of the screens' allocated bytes runs alone too: beside other games in the process, frames
/// of 1.4-8 KB were seen on screens that never made them alone. Every other playthrough runs in parallel: each game
/// has its own loop, container, clock and data folder.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RunAloneCollection
{
    public const string Name = "run alone";
}
