namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>The castle's way, by the script "TUT_CASTLE_01": once the castle opens, outgrown while its throne room
/// stands. A script it does not know never starts.</summary>
public sealed class TutorialCastleConditions : DuskTutorialConditions
{
    public const string FIRST = "TUT_CASTLE_01";
    public const string THRONE_ROOM = "THRONE_ROOM";

    public override bool ShouldStart() => FileName == FIRST && IsCastleUnlocked() && IsOnVillageMainMenu();

    public override bool ShouldBeCompleted() => FileName == FIRST && HasCastleRoomBuilt(THRONE_ROOM);
}
