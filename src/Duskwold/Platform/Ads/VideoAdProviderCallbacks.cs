namespace Duskwold.Platform.Ads;

/// <summary>What a provider reports to the ad system: a video loaded or not, and how a shown video ended (finished
/// with the provider's name and whether it earned the reward, cancelled, or failed to play).</summary>
public sealed record VideoAdProviderCallbacks(
    Action OnVideoReceived,
    Action OnVideoNotReceived,
    Action<string, bool> OnVideoFinished,
    Action OnVideoCancelled,
    Action OnPlaybackFailed);
