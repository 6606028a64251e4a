namespace Duskwold.UI.Screens.Dungeons.Services;

/// <summary>Where a room or a way on the map stands on the party's path.</summary>
public enum eRoomProgress
{
    /// <summary>Off the path: on a branch the party left behind.</summary>
    Locked = 0,
    /// <summary>Ahead, after the next step, or the room the party is in and has not finished.</summary>
    Future = 1,
    /// <summary>Directly after the finished room the party stands in: one of these may be entered now.</summary>
    Next = 2,
    Completed = 3,
}
