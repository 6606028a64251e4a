using Duskwold.Framework.Shared;

namespace Duskwold.Modules.Buildings.Services;

public sealed class CostsWonderModifiersProvider() : GlobalBonusModifierProvider(eBonusType.COST_REDUCTION);
