namespace Duskwold.Modules.TxtCommands.Domain;

/// <summary>
/// What a script lets the player tap: only the object of one name, in the world (the selection service) and on the
/// canvas (the click filter). The selection lock alone keeps the canvas open, as menus use it to keep world taps
/// away while they show.
/// </summary>
public interface ITxtInputLock
{
    string LockedName { get; }

    void Lock(string objectName);

    void Unlock();
}
