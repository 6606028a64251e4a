namespace Duskwold.Modules.SocialRefresh.Domain;

/// <summary>Tells the open social screens about refreshes.</summary>
public interface ISocialRefreshEventsEmitter
{
    void OnRefreshAllSuccess(bool forceManualRefresh);

    void OnManualRefreshAvailable();
}
