using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Server.Configuration;

/// <summary>A skill check of a dungeon room. Table "dungeonSkillChecks"; the field names are the row's JSON keys.</summary>
public class DungeonSkillCheckGameStaticModel
{
    public string id = "";
    public eHeroAttribute attribute;
    public int min_value;
    public int required_value;
    public string failure_damage = "";
    public string theme = "";
    public string banner = "";
}
