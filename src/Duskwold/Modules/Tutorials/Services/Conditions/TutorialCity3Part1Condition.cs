namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>The first arrival in the third city.</summary>
public sealed class TutorialCity3Part1Condition : TutorialCityArrivalConditions
{
    protected override int REQUIRED_CITY_NUMBER => 3;
}
