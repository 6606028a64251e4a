/*
 * One skill's saved progress: its id and the level it reached.
 */
namespace Duskwold.Modules.Heroes.Persistence;

public class HeroSkillSaveModel
{
    public string id = "";
    public int level;
}
