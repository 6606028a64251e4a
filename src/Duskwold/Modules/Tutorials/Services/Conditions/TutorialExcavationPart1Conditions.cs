namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>The mine has opened on the islands: the way down to it. Outgrown past the islands.</summary>
public sealed class TutorialExcavationPart1Conditions : DuskTutorialConditions
{
    public const int CITY_NUMBER = 2;

    public override bool ShouldStart() => IsMineUnlocked() && IsOnVillageMainMenu() && IsOnCity(CITY_NUMBER);

    public override bool ShouldBeCompleted() => GetCurrentNormalCityNumber() > CITY_NUMBER;
}
