namespace Duskwold.Platform.Analytics;

/// <summary>The attribution service's id of this device (empty when it has none).</summary>
public interface IAnalyticsAttributionInfo
{
    string GetAttributionId();
}
