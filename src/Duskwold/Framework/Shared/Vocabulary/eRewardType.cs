/*
 * Numbers reward kinds from zero with None at -1, so an unset value reads as Card.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

public enum eRewardType
{
    None = -1,
    Card = 0,
    Arcane = 1,
    Resources = 2,
    Location = 3,
    Hero = 4,
    Artifact = 5,
    VictoryPoints = 6,
    DungeonBlessing = 7,
}
