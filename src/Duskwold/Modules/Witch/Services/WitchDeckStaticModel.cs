using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Witch.Services;

/// <summary>A deck as configured: its type and the copies of each card (a repeated card adds up).</summary>
public sealed record WitchDeckStaticModel(string Id, eArcaneType ArcaneType, IReadOnlyDictionary<string, int> Cards);
