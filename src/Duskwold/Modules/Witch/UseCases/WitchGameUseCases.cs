/*
 * Forwards the game loop's calls to the witch system and its decks. Both are initialized and
 * disposed in the same order, the system first, but only the system is ticked.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.Witch.UseCases;

/// <summary>The witch in the game loop: the system, then the decks.</summary>
public sealed class WitchGameUseCases : IWitchGameService
{
    [Inject] private IWitchSystem _witch = null!;
    [Inject] private IWitchDecksService _decks = null!;

    public void Initialize()
    {
        _witch.Initialize();
        _decks.Initialize();
    }

    public void Tick(float deltaTime) => _witch.Tick(deltaTime);

    public void Dispose()
    {
        _witch.Dispose();
        _decks.Dispose();
    }
}
