namespace Duskwold.Server.Configuration;

/// <summary>A resource that refills over time up to a limit. Table "resourceGenerators"; the field names are the row's JSON keys.</summary>
public class ResourceGeneratorGameStaticModel
{
    public string generated_resource = "";
    public int generated_amount;
    public float time_to_generate;
    public int limit;
}
