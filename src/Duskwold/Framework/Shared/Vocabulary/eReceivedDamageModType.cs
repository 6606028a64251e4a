/*
 * Tells whether received damage meets a weakness, a resistance or neither.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

public enum eReceivedDamageModType
{
    None = 0,
    Weakness = 1,
    Resistance = 2,
}
