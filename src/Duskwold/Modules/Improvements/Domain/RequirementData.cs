using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Improvements.Domain;

/// <summary>One requirement an improvement level waits for.</summary>
public readonly record struct RequirementData(string? RequiredId, eRequirementType RequiredType, int RequiredLevel);
