using Duskwold.Framework.Shared;
using Duskwold.Modules.Rankings.Domain;

namespace Duskwold.Modules.Rankings.UseCases;

/// <summary>Holds the place of the event ranking until the rankings module is built: the score is not uploaded.</summary>
public sealed class RankingEventsListenerStandIn() : StandIn("the rankings module"), IRankingEventsListener
{
    public void OnScoreUpgraded(int pointsAdded) => Announce();
}
