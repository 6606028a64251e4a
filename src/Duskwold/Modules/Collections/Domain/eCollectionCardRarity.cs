/*
 * Grades the cards; the repository matches configuration text to these member names exactly, case
 * included.
 */
namespace Duskwold.Modules.Collections.Domain;

public enum eCollectionCardRarity
{
    Common = 0,
    Rare = 1,
    Epic = 2,
    Legendary = 3,
}
