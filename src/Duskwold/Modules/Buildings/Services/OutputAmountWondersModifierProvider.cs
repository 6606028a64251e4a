/*
 * Hands OUTPUT_BONUS to the global provider base, which supplies the modifiers.
 */
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Buildings.Services;

public sealed class OutputAmountWondersModifierProvider() : GlobalBonusModifierProvider(eBonusType.OUTPUT_BONUS);
