using System.Numerics;
using Duskwold.Modules.Cities.Domain;

namespace Duskwold.Modules.Cities.Views;

/// <summary>The view of an event city: also the camera path and zoom of its entry animation.</summary>
public sealed class DuskwoldEventCityView : DuskwoldCityView, IDuskwoldEventCityView
{
    public Vector3 _startAnimPoint;
    public Vector3 _endAnimPoint;
    public float _animInitialZoom;

    public float AnimInitialZoom => _animInitialZoom;

    public Vector3 StartAnimPoint => _startAnimPoint;

    public Vector3 EndAnimPoint => _endAnimPoint;
}
