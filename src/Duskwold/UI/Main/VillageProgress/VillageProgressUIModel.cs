using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.PrestigeVillages.Services;

namespace Duskwold.UI.Main.VillageProgress;

/// <summary>
/// The current village's chapter read from the prestige villages on every access, so a claimed quest or an upgrade
/// shows at the next refresh without a new model. Without a current village it reads as an empty chapter in progress.
/// </summary>
public sealed class VillageProgressUIModel(PrestigeSystem prestige) : IVillageProgressUIModel
{
    private PrestigeVillageModel? Village => prestige.CurrentVillage;

    /// <summary>A chapter that needs no quest counts as full once it is completed (no division by its zero target).</summary>
    public float Progress => Village switch
    {
        null => 0f,
        { ChapterTargetQuests: <= 0 } village => village.IsChapterCompleted ? 1f : 0f,
        var village => Math.Clamp((float)village.ChapterCompletedQuests / village.ChapterTargetQuests, 0f, 1f),
    };

    public bool CanUpgrade => Village is { IsChapterCompleted: true };

    public bool IsLastChapter => Village is { IsLastChapter: true };

    public bool IsLastVillage => Village is { } village && prestige.IsLast(village.StaticModel.CityId);

    public int ChapterTargetQuests => Math.Max(0, Village?.ChapterTargetQuests ?? 0);

    public IVillageProgressUIModel.eState State => StateFor(CanUpgrade, IsLastChapter, IsLastVillage);

    /// <summary>In progress until the chapter is done; then upgradable before the last chapter, else completable, or
    /// the last state in the last village.</summary>
    public static IVillageProgressUIModel.eState StateFor(bool chapterCompleted, bool isLastChapter, bool isLastVillage) =>
        !chapterCompleted ? IVillageProgressUIModel.eState.InProgress
        : !isLastChapter ? IVillageProgressUIModel.eState.Upgradable
        : isLastVillage ? IVillageProgressUIModel.eState.Last
        : IVillageProgressUIModel.eState.Completable;
}
