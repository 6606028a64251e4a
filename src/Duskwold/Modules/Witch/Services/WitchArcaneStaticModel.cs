using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.Witch.Services;

/// <summary>An arcana row as the decks read it.</summary>
public sealed record WitchArcaneStaticModel(string Id, int Number, string MergesIntoId, int MergeCost, int ArcaneEssenceCost, int Order,
    eArcaneType ArcaneType) : IWitchArcaneStaticModel
{
    public bool CanBeMerged => MergesIntoId.Length > 0;
}
