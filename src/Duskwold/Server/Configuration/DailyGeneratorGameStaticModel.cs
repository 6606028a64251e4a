namespace Duskwold.Server.Configuration;

/// <summary>A daily payout of a city or a location. Table "dailyGenerators"; the field names are the row's JSON keys.</summary>
public class DailyGeneratorGameStaticModel
{
    public string id = "";
    public string type = "";
    public List<string> currencies = [];
    public List<int> amounts = [];
}
