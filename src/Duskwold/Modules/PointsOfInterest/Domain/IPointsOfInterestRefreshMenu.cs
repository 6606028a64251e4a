namespace Duskwold.Modules.PointsOfInterest.Domain;

/// <summary>An open menu that redraws when a point changes; each call names the point.</summary>
public interface IPointsOfInterestRefreshMenu
{
    void OnPoiActivated(string poiId);

    void OnAdventurePoiDismissed(string poiId);

    void OnAdventurePoiStarted(string poiId);

    void OnPoiProgressFinished(string poiId);

    void OnPoiClaimed(string poiId);

    void OnDungeonPoiFinalized(string poiId);
}
