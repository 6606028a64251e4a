namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>The islands' first chapter is done: the village can grow. Outgrown in any city once a village is past
/// its first chapter.</summary>
public sealed class TutorialCitySizePart1Conditions : DuskTutorialConditions
{
    public const int REQUIRED_CITY_NUMBER = 2;
    public const int REQUIRED_PROGRESS_CHAPTER_INDEX = 0;

    public override bool ShouldStart() =>
        IsOnVillageMainMenu() && IsOnCity(REQUIRED_CITY_NUMBER)
        && Village is { CurrentChapterIndex: REQUIRED_PROGRESS_CHAPTER_INDEX, IsChapterCompleted: true };

    public override bool ShouldBeCompleted() =>
        GetCurrentNormalCityNumber() > REQUIRED_CITY_NUMBER || Village is { CurrentChapterIndex: > REQUIRED_PROGRESS_CHAPTER_INDEX };
}
