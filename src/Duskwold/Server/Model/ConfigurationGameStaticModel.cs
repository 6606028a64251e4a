namespace Duskwold.Server.Model;

/// <summary>The framework's single configuration row, stored under the id "config".</summary>
public class ConfigurationGameStaticModel
{
    public string id = "config";
    public float required_version;
    public int max_history_messages;
}
