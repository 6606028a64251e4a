/*
 * Selects a bonus's reach: any value but Global is matched by building subtype.
 */
namespace Duskwold.Modules.GlobalBonuses.Domain;

public enum eGlobalBonusContext
{
    Unknown = 0,
    BuildingType = 1,
    Global = 2,
}
