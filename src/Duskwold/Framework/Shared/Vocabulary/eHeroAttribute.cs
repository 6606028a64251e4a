/*
 * Numbers five hero attributes from zero; an unset value reads as Strength.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

public enum eHeroAttribute
{
    Strength = 0,
    Wits = 1,
    Knowledge = 2,
    Mysticism = 3,
    Charm = 4,
}
