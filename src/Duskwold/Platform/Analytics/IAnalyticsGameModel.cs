namespace Duskwold.Platform.Analytics;

/// <summary>What the analytics providers read of the game's models: the player's local id, the app's version and which resources are premium.</summary>
public interface IAnalyticsGameModel
{
    /// <summary>The player's id on this device; empty before the first registration.</summary>
    string LocalUserId { get; }

    /// <summary>The app's version, as its text.</summary>
    string AppVersion { get; }

    IReadOnlyList<string> ResourceIds { get; }

    bool IsPremiumResource(string resourceId);
}
