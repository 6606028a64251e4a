namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>
/// The first tutorials of a player who begins on the islands: the opening scene, then a house built and levelled
/// and a farm built, staffed and levelled, each guided once the one before is done. All are outgrown past the
/// islands; a script it does not know never starts and is never outgrown there.
/// </summary>
public sealed class TutorialInitialConditions : DuskTutorialConditions
{
    public const string OPENING = "CS_INITIAL_01";
    public const string FIRST = "TUT_INITIAL_01";
    public const string SECOND = "TUT_INITIAL_02";
    public const string THIRD = "TUT_INITIAL_03";
    public const string FOURTH = "TUT_INITIAL_04";
    public const string FIFTH = "TUT_INITIAL_05";
    public const string HOUSE_ID = "C02_HOUSE_02";
    public const string FARM_ID = "C02_FARM";
    public const string BUILDING_MENU = "BUILDING";
    public const int REQUIRED_CITY_NUMBER = 2;

    public override bool ShouldStart() => IsOnCity(REQUIRED_CITY_NUMBER) && FileName switch
    {
        OPENING => true,
        FIRST => IsTutorialCompleted(OPENING) && IsOnVillageMainMenu(),
        SECOND => IsTutorialCompleted(FIRST) && IsOnVillageOrBuildingMenu(),
        THIRD => IsTutorialCompleted(SECOND) && IsOnVillageMainMenu(),
        FOURTH => IsTutorialCompleted(THIRD) && IsOnVillageOrBuildingMenu(),
        FIFTH => IsTutorialCompleted(FOURTH) && IsOnVillageMainMenu(),
        _ => false,
    };

    public override bool ShouldBeCompleted() => GetCurrentNormalCityNumber() > REQUIRED_CITY_NUMBER || FileName switch
    {
        OPENING or FIRST => IsBuildingBuilt(HOUSE_ID),
        SECOND => HasReachedBuildingLevel(HOUSE_ID, 2),
        THIRD => IsBuildingBuilt(FARM_ID),
        FOURTH => HasWorkersAssigned(FARM_ID, 1),
        FIFTH => IsBuildingAtLevel(FARM_ID, 2),
        _ => false,
    };

    private bool IsOnVillageOrBuildingMenu() => IsOnVillageMainMenu() || IsOnMenu(BUILDING_MENU);
}
