using Duskwold.Engine.UI;

namespace Duskwold.UI.Screens.Map.Views;

/// <summary>A location of the world (a cave, a windmill) with what its generator yields a day.</summary>
public sealed class MapLocationMarker : MapBaseMarker
{
    public Image? IconImage { get; set; }
    public MapTitheResourceWidgetsList? ResourcesList { get; set; }

    public override eMapMarkerType MarkerType => eMapMarkerType.Location;

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        ResourcesList?.Initialize();
    }

    protected override void DisposeInternal()
    {
        base.DisposeInternal();
        ResourcesList?.Dispose();
    }

    protected override void ShowInternal() => ResourcesList?.SetData(Id);
}
