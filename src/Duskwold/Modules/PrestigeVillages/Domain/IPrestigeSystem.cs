namespace Duskwold.Modules.PrestigeVillages.Domain;

/// <summary>The chain of prestige villages as other features read it: where each village stands, told relative to
/// the player's normal city.</summary>
public interface IPrestigeSystem
{
    /// <summary>The villages in ascending city number.</summary>
    IReadOnlyList<PrestigeVillageModel> Villages { get; }

    PrestigeVillageModel? CurrentVillage { get; }

    bool IsCurrent(string cityId);

    bool IsCompleted(string cityId);
}
