using Duskwold.Framework.Shared;

namespace Duskwold.Modules.Improvements.Domain;

public sealed record ImprovementFormulaLevelResourceStaticModel(string ResourceType, ExponentialValue Cost);
