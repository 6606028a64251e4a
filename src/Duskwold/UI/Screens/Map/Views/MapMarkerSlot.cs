using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Map.Views;

/// <summary>A place inside a region marker for a point of interest or a raid target.</summary>
public sealed class MapMarkerSlot : BaseWidget, IMapMarkerSlot
{
    public string Id { get; set; } = "";
    public eMapMarkerType MarkerType { get; set; }

    private Transform? _transform;

    public Vector3 Position => (_transform ?? SceneObject.Transform).Position;

    protected override void InitializeInternal() => _transform = SceneObject.Transform;

    protected override void DisposeInternal() => _transform = null;
}
