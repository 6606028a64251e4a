using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Server.Configuration;

/// <summary>A unit bonus that a hero attribute gives in battle. Table "heroBattleBonuses"; the field names are the row's JSON keys.</summary>
public class HeroBattleBonusGameStaticModel
{
    public string id = "";
    public float bonus;
    public eHeroAttribute hero_attribute;
    public List<string> conditions = [];
    public List<string> conditions_args = [];
    public string applicator = "";
    public List<string> applicator_args = [];
}
