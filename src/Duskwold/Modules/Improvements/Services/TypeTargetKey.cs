using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Improvements.Services;

/// <summary>A bonus type with an exact target text.</summary>
public readonly record struct TypeTargetKey(eBonusType BonusType, string Target);
