using Duskwold.Engine.World.PathFinding;

namespace Duskwold.Modules.Walk.Domain;

/// <summary>Makes the walk of a figure on the one walk job; <c>useCurves</c> rounds every corner sharper
/// than 5°.</summary>
public interface IUnitWalkFactory
{
    IUnitWalk Create(Seeker? seeker, INavigationUnit unit, INavigationEventsListener eventsListener, bool useCurves);
}
