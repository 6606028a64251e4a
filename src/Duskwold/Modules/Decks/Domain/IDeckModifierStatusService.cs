/*
 * Decides which modifier rows DecksModifierService lets through when a fixed deck's contents are
 * rebuilt.
 */
using Duskwold.Server.Configuration;

namespace Duskwold.Modules.Decks.Domain;

public interface IDeckModifierStatusService
{
    bool IsDeckModifierActive(DeckModifierStaticModel modifier);
}
