namespace Duskwold.Framework.Shared;

public enum eHeroAssignment
{
    None = 0,
    Adventure = 1,
    CastleRoom = 2,
    Dungeons = 3,
}
