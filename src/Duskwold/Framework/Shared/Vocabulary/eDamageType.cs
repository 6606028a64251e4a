/*
 * Numbers the damage types; Max equals the count of the values before it, 0 to 9.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

public enum eDamageType
{
    Unknown = 0,
    Physical = 1,
    Magic = 2,
    Fire = 3,
    Ice = 4,
    Electric = 5,
    Poison = 6,
    Radiant = 7,
    Necrotic = 8,
    All = 9,
    Max = 10,
}
