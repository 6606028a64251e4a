namespace Duskwold.Server.Session;

/// <summary>Logs the player in or registers a new one; the failed callback gets the call's result and error code.</summary>
public interface ICallUserController
{
    void Register(Action actionRegisterCompleted, Action<int, int> actionRegisterFailed, GeoIpResult geoData);

    void Login(Action actionLoginCompleted, Action<int, int> actionLoginFailed, GeoIpResult geoData);
}
