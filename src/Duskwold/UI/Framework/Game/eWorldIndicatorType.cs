namespace Duskwold.UI.Framework.Game;

/// <summary>The kind of a world indicator over the city; an indicator matches a mask when it has no flag outside it.</summary>
[Flags]
public enum eWorldIndicatorType
{
    Unknown = 0,
    Building = 1,
    Bard = 2,
    CastleRoom = 4,
    BuildAvailable = 8,
}
