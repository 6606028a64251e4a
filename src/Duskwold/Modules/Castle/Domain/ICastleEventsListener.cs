namespace Duskwold.Modules.Castle.Domain;

/// <summary>What happens in the castle, for everyone who reacts to it.</summary>
public interface ICastleEventsListener
{
    /// <summary>The tithe of <paramref name="days"/> days is due; true when its offer was shown.</summary>
    bool OnTitheReady(int days);

    void OnTitheCompleted();

    void OnBeforeCastleEnter();

    void OnAfterCastleEnter();

    /// <summary>The way in ended without reaching the castle (not cut short by a restart): what it started is undone.</summary>
    void OnCastleEnterFailed();

    void OnBeforeCastleLeft();

    void OnAfterCastleLeft();

    void OnCastleRoomsLoaded(IReadOnlyList<ICastleRoomController> rooms);

    void OnRoomLevelUpStarted(ICastleRoomController room);

    void OnRoomLeveledUp(ICastleRoomController room, bool hasBeenAccelerated);
}
