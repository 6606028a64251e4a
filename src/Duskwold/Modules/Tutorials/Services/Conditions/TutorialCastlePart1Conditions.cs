namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>The castle has opened past the islands: the way to it and its throne room. Done once the throne room
/// stands; a castle without one has nothing to teach.</summary>
public sealed class TutorialCastlePart1Conditions : DuskTutorialConditions
{
    public const string THRONE_ROOM = "THRONE_ROOM";
    public const int CITY_NUMBER = 2;

    public override bool ShouldStart() =>
        GetCurrentNormalCityNumber() > CITY_NUMBER && !IsCastlePhase() && IsOnVillageOrEventMainMenu()
        && FindCastleRoom(THRONE_ROOM) is { Model.IsBuilt: false };

    public override bool ShouldBeCompleted() => FindCastleRoom(THRONE_ROOM) is not { } room || room.Model.IsBuilt;
}
