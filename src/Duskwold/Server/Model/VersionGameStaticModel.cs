namespace Duskwold.Server.Model;

/// <summary>One app version ("major.minor.patch") with its patch notes and compensation gifts.</summary>
public class VersionGameStaticModel
{
    public string id = "";
    public string patch_notes = "";
    public List<string> compensation_currencies = [];
    public List<int> compensation_amounts = [];
}
