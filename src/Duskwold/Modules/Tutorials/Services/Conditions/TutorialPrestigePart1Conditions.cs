using Duskwold.Framework;

namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>The first village is complete: the way to the next one. Outgrown once the player has left it.</summary>
public sealed class TutorialPrestigePart1Conditions : DuskTutorialConditions
{
    public const int REQUIRED_CITY_NUMBER = 1;

    public override bool ShouldStart() =>
        IsOnVillageMainMenu() && IsOnCity(REQUIRED_CITY_NUMBER) && CanPrestige();

    public override bool ShouldBeCompleted()
    {
        var city = GetCurrentNormalCityNumber();
        if (city <= REQUIRED_CITY_NUMBER) return false;
        FrameworkLog.Info($"#Tutorial# Current city number: {city}, Expected: {REQUIRED_CITY_NUMBER}. Completing tutorial Prestige part 1.");
        return true;
    }
}
