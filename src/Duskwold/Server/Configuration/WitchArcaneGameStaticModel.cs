namespace Duskwold.Server.Configuration;

/// <summary>A witch arcana and what it fuses into. Table "witchArcana"; the field names are the row's JSON keys.</summary>
public class WitchArcaneGameStaticModel
{
    public string id = "";
    public string merges_into_id = "";
    public int merge_cost;
    public int astral_essence_cost;
    public int order;
    public string arcane_type = "";
}
