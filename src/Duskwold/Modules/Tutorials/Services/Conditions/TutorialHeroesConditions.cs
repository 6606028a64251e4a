using Duskwold.Engine.Injection;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;

namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>
/// The heroes on the islands, shared by three tutorials: the heroes' scene once the first of them has come, the
/// party sent into the tutorial dungeon, then a hero levelled after it. Any dungeon completed or a city past the
/// islands outgrows them all, except the last, which is tested on its own first: the tutorial dungeon done is what
/// lets it start, so the shared shortcut would complete it unplayed. A script it does not know never starts.
/// </summary>
public sealed class TutorialHeroesConditions : DuskTutorialConditions
{
    public const string OPENING = "CS_HEROES_01";
    public const string FIRST = "TUT_HEROES_01";
    public const string SECOND = "TUT_HEROES_02";
    public const string QUEST_ID = "C02_QUEST_09";
    public const string DUNGEON_ID = "DUNGEON_TUT_A";
    public const string WARRIOR = "WARRIOR";
    public const string WITCH = "WITCH";
    public const string CLERIC = "CLERIC";
    public const int CITY_NUMBER = 2;

    [Inject] private IDungeonsSystem _dungeons = null!;
    [Inject] private IPointsOfInterestSystem _points = null!;

    public override bool ShouldStart() => FileName switch
    {
        OPENING => (IsQuestClaimed(QUEST_ID) || OwnsAnyHero()) && IsOnVillageMainMenu() && !IsAnyDungeonActive(),
        FIRST => IsTutorialCompleted(OPENING) && OwnsAnyHero() && IsOnVillageMainMenu()
            && IsHeroAvailable(WARRIOR) && IsHeroAvailable(CLERIC) && IsHeroAvailable(WITCH) && IsDungeonActive(DUNGEON_ID),
        SECOND => IsTutorialCompleted(FIRST) && IsOnVillageMainMenu() && HasCompletedDungeon(DUNGEON_ID, 1) && OwnsHero(WARRIOR),
        _ => false,
    };

    public override bool ShouldBeCompleted()
    {
        if (FileName == SECOND)
        {
            return GetCurrentNormalCityNumber() > CITY_NUMBER || HasUpgradedAnyHero();
        }
        if (HasCompletedAnyDungeon() || GetCurrentNormalCityNumber() > CITY_NUMBER)
        {
            return true;
        }
        return FileName switch
        {
            // with the whole party the scene has nothing left to show; lacking one, a dungeon the player went into
            // alone outgrows it
            OPENING => (OwnsHero(WARRIOR) && OwnsHero(WITCH) && OwnsHero(CLERIC)) || IsAnyDungeonActive(),
            FIRST => HasCompletedDungeon(DUNGEON_ID, 1),
            _ => false,
        };
    }

    private bool IsDungeonActive(string dungeonId) => FindDungeon(dungeonId) is { Model.State: eDungeonState.Active };

    private bool IsAnyDungeonActive()
    {
        var dungeons = _dungeons.Dungeons;
        for (var i = 0; i < dungeons.Count; i++)
        {
            if (dungeons[i].Model.State == eDungeonState.Active) return true;
        }
        return false;
    }

    /// <summary>Done at that difficulty: played past it, or its point on the map claimed that often. A dungeon
    /// without its point never counts.</summary>
    private bool HasCompletedDungeon(string dungeonId, int difficultyLevel)
    {
        if (FindDungeon(dungeonId) is not { } dungeon || FindPoint(dungeonId) is not { } point) return false;
        return dungeon.Model.Difficulty > difficultyLevel || point.Model.TimesClaimed >= difficultyLevel;
    }

    private bool HasCompletedAnyDungeon()
    {
        var dungeons = _dungeons.Dungeons;
        for (var i = 0; i < dungeons.Count; i++)
        {
            if (HasCompletedDungeon(dungeons[i].Model.StaticModel.Id, 1)) return true;
        }
        return false;
    }

    // Both looked up by walking the lists: the systems' own lookups log a miss, and a dungeon without a point on the
    // map is asked about every half second.
    private IDungeonController? FindDungeon(string dungeonId)
    {
        var dungeons = _dungeons.Dungeons;
        for (var i = 0; i < dungeons.Count; i++)
        {
            if (dungeons[i].Model.StaticModel.Id == dungeonId) return dungeons[i];
        }
        return null;
    }

    private IPointOfInterestController? FindPoint(string poiId)
    {
        var points = _points.PointsOfInterest;
        for (var i = 0; i < points.Count; i++)
        {
            if (points[i].Model.StaticModel.Id == poiId) return points[i];
        }
        return null;
    }
}
