using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.CastleImprovements.Domain;

/// <summary>A research of a castle room; each room tier opens a further number of its levels.</summary>
public sealed record CastleImprovementStaticModel(string Id, string RoomId, string ImprovementType, string Icon, IReadOnlyList<int> Levels,
    string LocalizationName, string LocalizationDesc, eBonusType BonusType, string Target, eCastleImprovementBonusTargetType TargetType,
    IReadOnlyList<CastleImprovementLevelStaticModel> LevelsInfo)
{
    /// <summary>The levels described by the rows; never more than the levels the tiers open.</summary>
    public int MaxLevel => Math.Min(Levels.Sum(), LevelsInfo.Count);

    public int GetUnlockedLevelsForRoomTier(int tier) => tier <= 0 ? 0 : Levels.Take(tier).Sum();
}
