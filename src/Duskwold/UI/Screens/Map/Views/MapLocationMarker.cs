using Duskwold.Engine.UI;

namespace Duskwold.UI.Screens.Map.Views;

/// <summary>A location of the world (a cave, a windmill) with what its generator yields a day.</summary>
public sealed class MapLocationMarker : MapBaseMarker
{
    public Image? _iconImage;
    public MapTitheResourceWidgetsList? _resourcesList;

    public override eMapMarkerType MarkerType => eMapMarkerType.Location;

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _resourcesList?.Initialize();
    }

    protected override void DisposeInternal()
    {
        base.DisposeInternal();
        _resourcesList?.Dispose();
    }

    protected override void ShowInternal() => _resourcesList?.SetData(Id);
}
