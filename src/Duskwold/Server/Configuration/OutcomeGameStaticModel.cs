namespace Duskwold.Server.Configuration;

/// <summary>A battle outcome band by relative power (read by no module). Table "battleOutcomes"; the field names are the row's JSON keys.</summary>
public class OutcomeGameStaticModel
{
    public string id = "";
    public float min_relative_power;
    public float max_relative_power;
    public string localization = "";
    public string format = "";
}
