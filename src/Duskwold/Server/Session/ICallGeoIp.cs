namespace Duskwold.Server.Session;

/// <summary>Finds the player's country through a geo-IP lookup, answering at once from the last stored answer.</summary>
public interface ICallGeoIp
{
    GeoIpResult geoData { get; }

    void Localize(Action<GeoIpResult>? onOk, Action? onFail);
}
