namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>Arrival in a city: plays on its bare village screen, and is outgrown once a later city is reached.</summary>
public abstract class TutorialCityArrivalConditions : DuskTutorialConditions
{
    protected abstract int REQUIRED_CITY_NUMBER { get; }

    public override bool ShouldStart() => IsOnVillageMainMenu() && IsOnCity(REQUIRED_CITY_NUMBER);

    public override bool ShouldBeCompleted() => GetCurrentNormalCityNumber() > REQUIRED_CITY_NUMBER;
}
