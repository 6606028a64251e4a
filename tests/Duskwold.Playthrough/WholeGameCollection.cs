namespace Duskwold.Playthrough;

/// <summary>Boots of the whole program share process-wide state (the game-wide cancellation that a quit cancels),
/// so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WholeGameCollection
{
    public const string Name = "whole game boots";
}
