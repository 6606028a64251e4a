using Duskwold.Engine.Scenes;

namespace Duskwold.UI.Screens.Map.Views;

/// <summary>The line between two regions, filled or dotted.</summary>
public sealed class MapRegionConnectorMarker : MapBaseMarker
{
    public SceneObject? _filled;
    public SceneObject? _dotted;
    public string _fromRegionId = "";
    public string _toRegionId = "";

    public override eMapMarkerType MarkerType => eMapMarkerType.RegionConnector;

    public string FromRegionId => _fromRegionId;

    public string ToRegionId => _toRegionId;

    public void ShowAsFilledLine() => ShowLook(filled: true);

    public void ShowAsDottedLine() => ShowLook(filled: false);

    private void ShowLook(bool filled)
    {
        Show();
        _filled?.SetActive(filled);
        _dotted?.SetActive(!filled);
    }
}
