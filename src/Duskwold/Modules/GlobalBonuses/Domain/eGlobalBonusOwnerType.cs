/*
 * Selects which controller reads the owner's level; Unknown gets none, with an error logged.
 */
namespace Duskwold.Modules.GlobalBonuses.Domain;

public enum eGlobalBonusOwnerType
{
    Unknown = 0,
    Building = 1,
    Collection = 2,
    Artifact = 3,
}
