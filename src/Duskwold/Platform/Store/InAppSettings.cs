namespace Duskwold.Platform.Store;

/// <summary>The store bridge's settings.</summary>
public sealed class InAppSettings
{
    /// <summary>How many store errors are tried again before a purchase fails: with 1 the store is asked twice.</summary>
    public int maxPurchaseTries = 1;

    /// <summary>The store's own step-by-step log lines; written in debug builds only.</summary>
    public bool enableLibraryLogs;
}
