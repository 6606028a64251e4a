namespace Duskwold.Framework.Shared;

public enum eHeroTask
{
    any = 0,
    castle = 1,
    adventure = 2,
    battle = 3,
}
