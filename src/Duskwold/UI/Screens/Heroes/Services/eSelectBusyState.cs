namespace Duskwold.UI.Screens.Heroes.Services;

/// <summary>Why a hero in the selection list is not free.</summary>
public enum eSelectBusyState
{
    NOT_BUSY = 0,
    DUNGEON = 1,
    POI = 2,
    CASTLE_ROOM = 3,
    RESTING = 4,
}
