using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.CastleImprovements.Domain;

/// <summary>The castle's research: levels bought at once, opened by the rooms' tiers, giving cached bonuses.</summary>
public interface ICastleImprovementsSystem
{
    IEnumerable<ICastleImprovementController> Improvements { get; }

    IReadOnlyList<ICastleImprovementController> FindImprovementsForRoomId(string roomId);

    ICastleImprovementController? Find(string id);

    float GetTotalImprovementsValue(eBonusType bonusType, string target);

    /// <summary>The refund of an old save's improvement levels, handed out once (empty afterwards).</summary>
    Dictionary<string, double> GetAndClearCompensatedResources();
}
