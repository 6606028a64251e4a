using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Server.Configuration;

/// <summary>A skill of a hero, its effect and its levels. Table "heroSkills"; the field names are the row's JSON keys.</summary>
public class HeroSkillGameStaticModel
{
    public string id = "";
    public string hero_id = "";
    public eHeroSkillEffect effect_id;
    public string effect_target = "";
    public string context = "";
    public List<int> required_rank = [];
    public List<float> base_value = [];
    public string localization = "";
    public string icon = "";
    public string target_type = "";
    public int levels;
    public List<List<string>> level_up_currencies = [];
    public List<List<float>> level_up_amounts = [];
}
