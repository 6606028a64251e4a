/*
 * Activity a bonus counts for; any marks one not tied to a task.
 */
namespace Duskwold.Modules.Heroes.Domain;

public enum eHeroTask
{
    any = 0,
    castle = 1,
    adventure = 2,
    battle = 3,
}
