using Duskwold.Modules.Collections.Domain;

namespace Duskwold.Modules.Heroes.Domain;

/// <summary>The star rank a hero of a rarity starts from.</summary>
public sealed record HeroRarityOffset(eCollectionCardRarity _heroRarity, eHeroStarRank _initialRank);
