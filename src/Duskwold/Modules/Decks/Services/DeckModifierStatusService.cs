using Duskwold.Modules.Decks.Domain;
using Duskwold.Server.Configuration;

namespace Duskwold.Modules.Decks.Services;

/// <summary>No modifier row is switched on in this game: fixed decks take their contents from their rows alone.</summary>
public sealed class DeckModifierStatusService : IDeckModifierStatusService
{
    public bool IsDeckModifierActive(DeckModifierStaticModel modifier) => false;
}
