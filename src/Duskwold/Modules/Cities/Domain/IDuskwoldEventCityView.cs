using System.Numerics;

namespace Duskwold.Modules.Cities.Domain;

/// <summary>The view of an event city: also the camera path and the zoom its entry starts from.</summary>
public interface IDuskwoldEventCityView : IDuskwoldCityView
{
    float AnimInitialZoom { get; }

    Vector3 StartAnimPoint { get; }

    Vector3 EndAnimPoint { get; }
}
