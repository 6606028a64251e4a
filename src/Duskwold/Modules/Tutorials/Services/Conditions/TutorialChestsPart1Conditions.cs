namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>The starter chest a new lord is given, opened on the bare village screen.</summary>
public sealed class TutorialChestsPart1Conditions : TutorialChestConditions
{
    public const string CHEST_ID = "starter";

    public override bool ShouldStart() => IsOnVillageMainMenu() && HasFreeChestToOpen();

    private bool HasFreeChestToOpen() => HasChest(CHEST_ID);
}
