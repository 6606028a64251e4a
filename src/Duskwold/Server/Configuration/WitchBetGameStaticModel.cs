namespace Duskwold.Server.Configuration;

/// <summary>A witch bet: its price and multiplier. Table "witchBets"; the field names are the row's JSON keys.</summary>
public class WitchBetGameStaticModel
{
    public string id = "";
    public int cost;
    public int multiplier;
    public int initial_power;
}
