/*
 * One currency paired with the curve its price follows by level.
 */
using Duskwold.Framework.Shared.Bonuses;

namespace Duskwold.Modules.Improvements.Domain;

public sealed record ImprovementFormulaLevelResourceStaticModel(string ResourceType, ExponentialValue Cost);
