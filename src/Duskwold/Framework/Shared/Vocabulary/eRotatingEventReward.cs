/*
 * Lists the reward kinds of rotating events, numbered separately from eRewardType.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

public enum eRotatingEventReward
{
    NONE = 0,
    RESOURCE = 1,
    GACHA = 2,
    HERO = 3,
}
