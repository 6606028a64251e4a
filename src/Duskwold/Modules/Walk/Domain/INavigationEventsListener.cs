using System.Numerics;

namespace Duskwold.Modules.Walk.Domain;

public interface INavigationEventsListener
{
    void OnNavigationCompleted();

    /// <summary>A new leg starts; <paramref name="directionNextPoint"/> is its direction.</summary>
    void OnNavigationSegmentCompleted(Vector3 directionNextPoint);

    void OnNavigationError(string errorMessage);
}
