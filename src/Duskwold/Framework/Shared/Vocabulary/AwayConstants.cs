namespace Duskwold.Framework.Shared.Vocabulary;

/// <summary>Ids of globals read by the away simulation.</summary>
public static class AwayConstants
{
    public const string TIME_AWAY_MIN_ID = "TIME_AWAY_MIN";
    public const string STORAGE_BOX_TIME_ADDED_IN_MINUTES = "STORAGE_BOX_TIME_ADDED_IN_MINUTES";

    /// <summary>The time a storage box adds to the absence when the configuration does not say.</summary>
    public const int DEFAULT_STORAGE_BOX_TIME_IN_MINUTES = 120;
    public const string EVENT_TIME_LIMIT_IN_MINUTES = "EVENT_TIME_LIMIT_IN_MINUTES";
}
