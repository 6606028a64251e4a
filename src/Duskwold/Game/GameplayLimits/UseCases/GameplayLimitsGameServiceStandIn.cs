using Duskwold.Framework.Shared;
using Duskwold.Game.GameplayLimits.Domain;

namespace Duskwold.Game.GameplayLimits.UseCases;

/// <summary>Holds the place of the gameplay-limits module until it is built.</summary>
public sealed class GameplayLimitsGameServiceStandIn() : GameServiceStandIn("the gameplay-limits module"), IGameplayLimitsGameService;
