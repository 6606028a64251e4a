/*
 * Supplies the global production speed bonus through the shared base provider.
 */
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Buildings.Services;

public sealed class SpeedWondersModifierProvider() : GlobalBonusModifierProvider(eBonusType.PRODUCTION_SPEED_BONUS);
