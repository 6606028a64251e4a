using Duskwold.Framework.Shared;
using Duskwold.Modules.GlobalBonuses.Domain;

namespace Duskwold.Modules.GlobalBonuses.UseCases;

/// <summary>Holds the place of the global-bonuses module until it is built.</summary>
public sealed class GlobalBonusesGameServiceStandIn() : GameServiceStandIn("the global-bonuses module"), IGlobalBonusesGameService;
