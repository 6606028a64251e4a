using Duskwold.Framework.Shared;
using Duskwold.Modules.RotatingEvents.Domain;

namespace Duskwold.Modules.RotatingEvents.UseCases;

/// <summary>Holds the place of the rotating events until they are built: no event is announced and no score is kept.</summary>
public sealed class RotatingEventsSystemStandIn() : StandIn("the rotating-events module"), IRotatingEventsSystem
{
    public bool HasEvent
    {
        get
        {
            Announce();
            return false;
        }
    }

    public IRotatingEventController? EventController => null;

    public void AddScore(int amount) => Announce();
}
