/*
 * Tells the kinds of quest group apart; a Type left unset reads UNKNOWN, the zero value.
 */
namespace Duskwold.Modules.LocalQuests.Domain;

public enum eQuestGroupType
{
    UNKNOWN = 0,
    CITY = 1,
    GLOBAL = 2,
    DAILY = 3,
    WEEKLY = 4,
}
