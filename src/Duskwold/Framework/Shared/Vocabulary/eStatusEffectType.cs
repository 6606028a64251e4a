/*
 * Numbers status effects as single values, not bits; the names up to Silenced hinder a unit, and
 * those from Blessed on help it.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

public enum eStatusEffectType
{
    None = 0,
    Slowed = 1,
    Stunned = 2,
    Cursed = 3,
    Weakened = 4,
    Broken = 5,
    Silenced = 6,
    Blessed = 7,
    Strengthened = 8,
    Fortified = 9,
    Quickened = 10,
    Invulnerable = 11,
}
