namespace Duskwold.Server.Save;

/// <summary>
/// Holds part of the game open while saving is off, to be settled later (the absence's production waits on the
/// welcome-back screen for the player's claim). A forced save writes through that hold, and the document it writes
/// stamps the game as saved now: what the hold keeps open must be the player's in it, or it is lost with the next
/// start. So the save service tells every listener just before such a write.
/// </summary>
public interface IForcedSaveListener
{
    /// <summary>A save is about to be written while saving is off: settle now what must be in it.</summary>
    void OnForcedSaveWhileHeld();
}
