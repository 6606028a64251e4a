/*
 * Numbers the finer shop sections separately from eShopSection: Gems is 10 here and 4 there, so
 * never cast between them.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

public enum eShopSubSection
{
    Undefined = 0,
    Managers = 1,
    MonsterEyes = 2,
    Keys = 3,
    Gold = 4,
    AstralEssence = 5,
    Chests = 6,
    Arcana = 7,
    Mine = 8,
    EventGems = 9,
    Gems = 10,
    Offers = 11,
    Jewels = 12,
}
