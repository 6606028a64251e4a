/*
 * Links heroes to adventures by delegating to the heroes system, with the point's id as the key
 * that assigning, freeing and looking up share. Nothing is stored here, so each answer reflects
 * the heroes' current assignments.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;

namespace Duskwold.Modules.PointsOfInterest.Services;

/// <summary>The expedition's hero is the heroes' assignment of kind Adventure to the point's id; the adventure keeps no hero id.</summary>
public sealed class PointOfInterestAssignmentsService : IPointOfInterestAssignmentsService
{
    [Inject] private IHeroesSystem _heroes = null!;

    public void AssignHeroToAdventure(IPointOfInterestAdventureController adventure, string? heroId)
    {
        // A null or empty hero id does nothing; it does not clear an existing assignment.
        if (!string.IsNullOrEmpty(heroId))
            _heroes.Assign(heroId, eHeroAssignment.Adventure, adventure.Model.StaticModel.Id);
    }

    public void FreeHeroFromAdventure(IPointOfInterestAdventureController adventure)
    {
        if (!_heroes.TryFindHeroAssignedTo(eHeroAssignment.Adventure, adventure.Model.StaticModel.Id, out var hero)) return;
        _heroes.Free(hero.Id);
        // The state is read at the time of the call, so a hero rests only if freed while the
        // adventure is still Completed.
        if (adventure.Model.State == ePointOfInterestState.Completed)
            hero.StartResting();
    }

    public string? GetHeroAssignedToAdventure(IPointOfInterestAdventureController adventure) =>
        _heroes.TryFindHeroAssignedTo(eHeroAssignment.Adventure, adventure.Model.StaticModel.Id, out var hero) ? hero.Id : null;
}
