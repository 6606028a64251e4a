namespace Duskwold.Platform.Analytics.Attribution;

/// <summary>The player's current progress goal, for the attribution events.</summary>
public interface IAttributionProgressCollector
{
    string GetCurrentGoal();
}
