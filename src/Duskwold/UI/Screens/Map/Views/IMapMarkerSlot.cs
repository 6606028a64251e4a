using System.Numerics;

namespace Duskwold.UI.Screens.Map.Views;

/// <summary>An empty place inside a marker where a dynamic marker may stand.</summary>
public interface IMapMarkerSlot
{
    string Id { get; }

    eMapMarkerType MarkerType { get; }

    /// <summary>The slot's world position.</summary>
    Vector3 Position { get; }

    void Initialize();

    void Dispose();
}
