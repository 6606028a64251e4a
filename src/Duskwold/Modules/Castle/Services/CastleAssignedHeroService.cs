/*
 * Finds the hero seated in a castle room by asking the heroes system, so no seating is stored
 * here.
 */
using System.Diagnostics.CodeAnalysis;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.Modules.Castle.Services;

public sealed class CastleAssignedHeroService(IHeroesSystem heroes) : ICastleAssignedHeroService
{
    public bool TryGetAssignedHeroId(string castleRoomId, [NotNullWhen(true)] out string heroId)
    {
        if (heroes.TryFindHeroAssignedTo(eHeroAssignment.CastleRoom, castleRoomId, out var hero))
        {
            heroId = hero.Id;
            return true;
        }
        // The out value is set on a miss too, so callers must go by the returned bool.
        heroId = "";
        return false;
    }
}
