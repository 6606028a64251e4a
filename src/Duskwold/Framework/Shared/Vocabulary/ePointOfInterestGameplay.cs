namespace Duskwold.Framework.Shared;

public enum ePointOfInterestGameplay
{
    Unknown = 0,
    Adventure = 1,
    Dungeon = 2,
}
