using Duskwold.Engine.Localization;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.PrestigeVillages.Services;

namespace Duskwold.UI.Screens.VillageProgress.Services;

/// <summary>
/// The current village's chapter read from the prestige villages on every access, so a claimed quest or an upgrade
/// shows at the next refresh without a new model. Without a current village it reads as an empty chapter in progress.
/// </summary>
public sealed class VillageProgressUIModel(PrestigeSystem prestige, Localization? texts) : IVillageProgressUIModel
{
    public const string PrestigeSheet = "PRESTIGE";

    private PrestigeVillageModel? Village => prestige.CurrentVillage;

    public float Progress => Village is { } village ? ProgressOf(village.ChapterCompletedQuests, village.ChapterTargetQuests, village.IsChapterCompleted) : 0f;

    public bool CanUpgrade => Village is { IsChapterCompleted: true };

    public bool IsLastChapter => Village is { IsLastChapter: true };

    public bool IsLastVillage => Village is { } village && prestige.IsLast(village.StaticModel.CityId);

    public int ChapterTargetQuests => Math.Max(0, Village?.ChapterTargetQuests ?? 0);

    public IVillageProgressUIModel.eState State => StateFor(CanUpgrade, IsLastChapter, IsLastVillage);

    public string VillageTypeName => Text("_NAME");

    public string VillageTypeDescription => Text("_DESC");

    /// <summary>The size name after the current chapter's, held within the village's sizes.</summary>
    public string? VillageKey => Village is { StaticModel.SizeNames: { Count: > 0 } names } village
        ? names[Math.Clamp(village.CurrentChapterIndex + 1, 0, names.Count - 1)]
        : null;

    private string Text(string suffix) => VillageKey is { } key ? texts?.Get(key + suffix, PrestigeSheet) ?? key + suffix : "";

    /// <summary>Completed over target quests, 0 to 1. A chapter that needs no quest has nothing to divide by: it reads
    /// full once completed and empty otherwise (a village without chapters).</summary>
    public static float ProgressOf(int completed, int target, bool isCompleted) =>
        target <= 0 ? (isCompleted ? 1f : 0f) : Math.Clamp((float)completed / target, 0f, 1f);

    /// <summary>In progress until the chapter is done; then upgradable before the last chapter, else completable, or
    /// the last state in the last village.</summary>
    public static IVillageProgressUIModel.eState StateFor(bool chapterCompleted, bool isLastChapter, bool isLastVillage) =>
        !chapterCompleted ? IVillageProgressUIModel.eState.InProgress
        : !isLastChapter ? IVillageProgressUIModel.eState.Upgradable
        : isLastVillage ? IVillageProgressUIModel.eState.Last
        : IVillageProgressUIModel.eState.Completable;
}
