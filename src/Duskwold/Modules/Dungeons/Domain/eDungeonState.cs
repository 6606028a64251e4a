/*
 * Names the stages of a run; Inactive is 0, so an unset value reads as inactive.
 */
namespace Duskwold.Modules.Dungeons.Domain;

public enum eDungeonState
{
    Inactive = 0,
    Active = 1,
    Defeated = 2,
    Completed = 3,
}
