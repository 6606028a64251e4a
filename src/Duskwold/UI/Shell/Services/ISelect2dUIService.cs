namespace Duskwold.UI.Shell.Services;

/// <summary>The UI's view of the selection lock that refuses world taps and UI clicks alike.</summary>
public interface ISelect2dUIService
{
    bool IsLocked { get; }

    /// <summary>The one object name taps still reach while locked; empty while unlocked.</summary>
    string LockedElementName { get; }

    /// <summary>Refuses every tap in the world and on the UI until unlocked.</summary>
    void Lock();

    /// <summary>Ends the lock, whoever took it.</summary>
    void Unlock();
}
