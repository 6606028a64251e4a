namespace Duskwold.Framework.Shared;

public enum eRotatingEventReward
{
    NONE = 0,
    RESOURCE = 1,
    GACHA = 2,
    HERO = 3,
}
