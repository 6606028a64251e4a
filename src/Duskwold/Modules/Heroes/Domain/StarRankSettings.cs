namespace Duskwold.Modules.Heroes.Domain;

/// <summary>The filled, empty and rank-up sprites of one star rank.</summary>
public sealed record StarRankSettings(eHeroStarRank rank, string filledSprite, string emptySprite, string rankUpSprite);
