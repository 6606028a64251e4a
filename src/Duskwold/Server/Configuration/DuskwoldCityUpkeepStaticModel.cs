namespace Duskwold.Server.Configuration;

/// <summary>Villagers' upkeep of a city from a population step on. Table "upkeepCosts"; the field names are the row's JSON keys.</summary>
public class DuskwoldCityUpkeepStaticModel
{
    public string id = "";
    public string city = "";
    public int population;
    public List<string> currencies_per_population = [];
    public List<float> amounts_per_population = [];
}
