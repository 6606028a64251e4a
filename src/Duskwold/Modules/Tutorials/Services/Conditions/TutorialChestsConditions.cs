namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>The common chest, by the script "TUT_CHESTS_01"; a script it does not know never starts.</summary>
public sealed class TutorialChestsConditions : TutorialChestConditions
{
    public const string FIRST = "TUT_CHESTS_01";
    public const string CHEST_ID = "common";

    public override bool ShouldStart() => FileName == FIRST && HasChest(CHEST_ID) && IsOnVillageMainMenu();
}
