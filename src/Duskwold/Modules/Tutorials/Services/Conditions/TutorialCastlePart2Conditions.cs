namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>In the castle, once the throne room stands: the tavern, where heroes gather. Done once the tavern stands;
/// a castle without one has nothing to teach.</summary>
public sealed class TutorialCastlePart2Conditions : DuskTutorialConditions
{
    public const string THRONE_ROOM = "THRONE_ROOM";
    public const string TAVERN = "TAVERN";
    public const int CITY_NUMBER = 2;

    public override bool ShouldStart() =>
        GetCurrentNormalCityNumber() > CITY_NUMBER && IsCastlePhase() && HasCastleRoomBuilt(THRONE_ROOM)
        && FindCastleRoom(TAVERN) is { Model.IsBuilt: false } && IsOnCastleMainMenu();

    public override bool ShouldBeCompleted() => FindCastleRoom(TAVERN) is not { } room || room.Model.IsBuilt;
}
