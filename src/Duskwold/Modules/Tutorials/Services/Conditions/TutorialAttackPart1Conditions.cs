namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>The first raid, asked for when the raid screen opens on the islands. Outgrown past them.</summary>
public sealed class TutorialAttackPart1Conditions : DuskTutorialConditions
{
    public const int CITY_NUMBER = 2;
    public const string MENU_ID = "ATTACK";

    public override bool ShouldStart() => IsOnCity(CITY_NUMBER) && IsOnMenu(MENU_ID);

    public override bool ShouldBeCompleted() => GetCurrentNormalCityNumber() > CITY_NUMBER;
}
