using Duskwold.Framework.Shared;
using Duskwold.Modules.DayNightCycle.Domain;

namespace Duskwold.Modules.DayNightCycle.UseCases;

/// <summary>Holds the place of the day/night module until it is built.</summary>
public sealed class DayNightCycleGameServiceStandIn() : GameServiceStandIn("the day/night module"), IDayNightCycleGameService;
