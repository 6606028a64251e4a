namespace Duskwold.Server.Model;

/// <summary>The kinds of prize a server reply can grant.</summary>
public enum GachaType
{
    NONE = 0,
    RESOURCES = 1,
    ITEMS = 2,
    CHARACTERS = 3,
    SKINS = 4,
    ARCANE = 5,
    HERO = 6,
}
