using Duskwold.Framework.Shared;
using Duskwold.Game.Statistics.Domain;

namespace Duskwold.Game.Statistics.UseCases;

/// <summary>Holds the place of the statistics module until it is built.</summary>
public sealed class StatisticsGameServiceStandIn() : GameServiceStandIn("the statistics module"), IStatisticsGameService;
