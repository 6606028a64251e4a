using Duskwold.Platform.Analytics.Attribution;

namespace Duskwold.Server.Analytics;

/// <summary>
/// The progress goal until the save is in the game: the start goal a new player reports, which is who sends
/// attribution events that early (the first run, the registration). The loaded city's goal takes over once the
/// save is loaded.
/// </summary>
public sealed class StartGoalProgressCollector : IAttributionProgressCollector
{
    public const string START_GOAL = "_START";

    public string GetCurrentGoal() => START_GOAL;
}
