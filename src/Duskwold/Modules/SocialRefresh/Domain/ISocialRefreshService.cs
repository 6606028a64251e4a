namespace Duskwold.Modules.SocialRefresh.Domain;

/// <summary>
/// Keeps the friends and the server inbox current: a periodic refresh while the setting is on, and a manual one
/// on the player's request with a cool-down after it.
/// </summary>
public interface ISocialRefreshService
{
    bool IsManualRefreshEnabled { get; }

    void Initialize();

    void Dispose();

    void Tick(float deltaTime);

    /// <summary>Sends the refresh; a forced (manual) one starts the cool-down now. The caller checks availability.</summary>
    void RefreshAll(bool forceManualRefresh);
}
