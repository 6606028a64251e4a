using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Server.Configuration;

/// <summary>An option of an adventure: the attribute it tests and its rewards. Table "pointOfInterestOptions"; the field names are the row's JSON keys.</summary>
public class PointOfInterestOptionGameStaticModel
{
    public string id = "";
    public string point = "";
    public eHeroAttribute attribute;
    public int min_attribute;
    public int min_attribute_per_level;
    public string localization = "";
    public List<string> reward_type = [];
    public List<string> reward_id = [];
    public List<int> reward_amount = [];
}
