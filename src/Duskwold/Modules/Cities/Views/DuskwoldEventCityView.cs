using System.Numerics;
using Duskwold.Modules.Cities.Domain;

namespace Duskwold.Modules.Cities.Views;

/// <summary>The view of an event city: also the camera path and zoom of its entry animation.</summary>
public sealed class DuskwoldEventCityView : DuskwoldCityView, IDuskwoldEventCityView
{
    public Vector3 StartAnimPoint { get; set; }
    public Vector3 EndAnimPoint { get; set; }
    public float AnimInitialZoom { get; set; }
}
