/*
 * Tells regular units, heroes and villains apart; an unset value reads as Regular.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

public enum eUnitType
{
    Regular = 0,
    Hero = 1,
    Villain = 2,
}
