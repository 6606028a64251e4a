namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>The witch's first reading, once she has come to the islands.</summary>
public sealed class TutorialWitchPart1Conditions : DuskTutorialConditions
{
    public const string PREVIOUS_TUTORIAL_ID = "Tutorial_Prestige_Part2";

    public override bool ShouldStart() =>
        GetCurrentNormalCityNumber() > 1 && IsWitchFeatureUnlocked() && IsOnVillageMainMenu() && IsTutorialCompleted(PREVIOUS_TUTORIAL_ID);

    public override bool ShouldBeCompleted() => GetCurrentNormalCityNumber() > 2;
}
