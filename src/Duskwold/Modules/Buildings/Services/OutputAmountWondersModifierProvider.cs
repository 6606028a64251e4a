using Duskwold.Framework.Shared;

namespace Duskwold.Modules.Buildings.Services;

public sealed class OutputAmountWondersModifierProvider() : GlobalBonusModifierProvider(eBonusType.OUTPUT_BONUS);
