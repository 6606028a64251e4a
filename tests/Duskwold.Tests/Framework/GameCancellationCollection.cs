namespace Duskwold.Tests.Framework;

/// <summary>Tests that restart the game share the process-wide cancellation source, so they run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class GameCancellationCollection
{
    public const string Name = "game-wide cancellation";
}
