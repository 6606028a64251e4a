namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>The first arrival on the islands.</summary>
public sealed class TutorialPrestigePart2Conditions : TutorialCityArrivalConditions
{
    protected override int REQUIRED_CITY_NUMBER => 2;
}
