using Duskwold.Framework.Shared;
using Duskwold.Modules.DailyGenerators.Domain;

namespace Duskwold.Modules.DailyGenerators.UseCases;

/// <summary>Holds the place of the daily-generators module until it is built.</summary>
public sealed class DailyGeneratorsGameServiceStandIn() : GameServiceStandIn("the daily-generators module"), IDailyGeneratorsGameService;
