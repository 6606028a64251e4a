/*
 * Supplies the global bonuses of type COST_REDUCTION that apply to a building.
 */
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Buildings.Services;

public sealed class CostsWonderModifiersProvider() : GlobalBonusModifierProvider(eBonusType.COST_REDUCTION);
