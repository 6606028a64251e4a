using Duskwold.Framework.Shared;
using Duskwold.Modules.CurrencyRewards.Domain;

namespace Duskwold.Modules.CurrencyRewards.UseCases;

/// <summary>Holds the place of the reward-animations module until it is built.</summary>
public sealed class CurrencyRewardsGameServiceStandIn() : GameServiceStandIn("the reward-animations module"), ICurrencyRewardsGameService;
