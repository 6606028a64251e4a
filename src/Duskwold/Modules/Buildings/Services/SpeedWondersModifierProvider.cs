using Duskwold.Framework.Shared;

namespace Duskwold.Modules.Buildings.Services;

public sealed class SpeedWondersModifierProvider() : GlobalBonusModifierProvider(eBonusType.PRODUCTION_SPEED_BONUS);
