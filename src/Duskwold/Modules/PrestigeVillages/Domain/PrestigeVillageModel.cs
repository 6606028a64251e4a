namespace Duskwold.Modules.PrestigeVillages.Domain;

/// <summary>
/// A village's chapter progress: the quests claimed in its group minus what the earlier chapters needed, against
/// what the current chapter needs. The chapter index stays within the chapters.
/// </summary>
public sealed class PrestigeVillageModel(PrestigeVillageStaticModel staticModel, IPrestigeQuestsService quests)
{
    private int _currentChapterIndex;

    public PrestigeVillageStaticModel StaticModel { get; } = staticModel;

    public int ChapterCount => StaticModel.QuestAmounts.Count;

    public int CurrentChapterIndex
    {
        get => _currentChapterIndex;
        set => _currentChapterIndex = Math.Clamp(value, 0, Math.Max(0, ChapterCount - 1));
    }

    public int ClaimedQuests => quests.GetClaimedQuestsCount(StaticModel.QuestGroupId);

    public int ChapterCompletedQuests => ClaimedQuests - StaticModel.QuestAmounts.Take(CurrentChapterIndex).Sum();

    public int ChapterTargetQuests => ChapterCount == 0 ? 0 : StaticModel.QuestAmounts[CurrentChapterIndex];

    public int ChapterQuestsLeft => ChapterTargetQuests - ChapterCompletedQuests;

    public bool IsChapterCompleted => ChapterCount > 0 && ChapterCompletedQuests >= ChapterTargetQuests;

    public bool IsLastChapter => CurrentChapterIndex >= ChapterCount - 1;

    /// <summary>The chapter the claimed quests reach: the first whose need the remainder does not pass, else the last.</summary>
    public int ReCalculateCurrentChapter()
    {
        var claimed = ClaimedQuests;
        if (claimed <= 0) return 0;
        for (var i = 0; i < ChapterCount; i++)
        {
            claimed -= StaticModel.QuestAmounts[i];
            if (claimed < 1) return i;
        }
        return Math.Max(0, ChapterCount - 1);
    }
}
