/*
 * Quest records store these values by name, so renaming one makes unclaimed records start afresh.
 */
namespace Duskwold.Modules.LocalQuests.Domain;

public enum eQuestContext
{
    GLOBAL = 0,
    QUEST = 1,
}
