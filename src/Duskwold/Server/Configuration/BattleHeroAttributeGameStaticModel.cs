namespace Duskwold.Server.Configuration;

/// <summary>A hero-attribute ratio of battles (read by no module). Table "battleHeroAttributes"; the field names are the row's JSON keys.</summary>
public class BattleHeroAttributeGameStaticModel
{
    public string id = "";
    public string tag = "";
    public float tag_bonus_ratio;
    public float hero_power_ratio;
}
