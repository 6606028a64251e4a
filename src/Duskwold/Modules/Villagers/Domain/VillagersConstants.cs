namespace Duskwold.Modules.Villagers.Domain;

/// <summary>Key of the population value.</summary>
public static class VillagersConstants
{
    public const string POPULATION_KEY = "population";
}
