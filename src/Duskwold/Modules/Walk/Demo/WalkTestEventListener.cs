using System.Numerics;
using Duskwold.Modules.Walk.Domain;

namespace Duskwold.Modules.Walk.Demo;

/// <summary>A demo figure's walk events: at the end of a walk, or on a path error (logged), it sets off for another
/// random point; at each leg it turns to face the way.</summary>
public sealed class WalkTestEventListener(WalkTestUnitController unitController) : INavigationEventsListener
{
    public void OnNavigationCompleted() => unitController.GoToRandomPoint();

    public void OnNavigationSegmentCompleted(Vector3 directionNextPoint) => unitController.LookAt(directionNextPoint);

    public void OnNavigationError(string errorMessage)
    {
        unitController.SceneObject.Engine?.Log.Error("Navigation error -> " + errorMessage);
        unitController.GoToRandomPoint();
    }
}
