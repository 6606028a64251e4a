namespace Duskwold.UI.Screens.VillageProgress.Services;

/// <summary>The current village's chapter as the HUD shows it; every value is computed when read.</summary>
public interface IVillageProgressUIModel
{
    /// <summary>The looks of the village progress widget; the names are the ids of its state widgets.</summary>
    public enum eState
    {
        InProgress = 0,
        Upgradable = 1,
        Completable = 2,
        Last = 3,
    }

    /// <summary>Completed quests of the chapter over its target quests, 0 to 1.</summary>
    float Progress { get; }

    /// <summary>The current chapter is completed.</summary>
    bool CanUpgrade { get; }

    bool IsLastChapter { get; }

    bool IsLastVillage { get; }

    int ChapterTargetQuests { get; }

    /// <summary>The name of the size the village grows to with its next upgrade (its last size in the last chapter).</summary>
    string VillageTypeName { get; }

    string VillageTypeDescription { get; }

    eState State { get; }
}
