namespace Duskwold.Server.Configuration;

/// <summary>Fragments compensated for old hero saves. Table "heroFragmentCompensations"; the field names are the row's JSON keys.</summary>
public class HeroFragmentCompensationGameStaticModel
{
    public string id = "";
    public List<int> fragments = [];
}
