namespace Duskwold.Modules.Castle.Domain;

/// <summary>What the castle asks of the HUD; the UI implements it.</summary>
public interface ICastleScreens
{
    /// <summary>Shows the bare main screen (the castle's after an entry, the city's after leaving).</summary>
    void ShowMainMenu();

    /// <summary>Every room's indicator looks again: a room's new tier may open another room's step, and the castle comes
    /// back on screen after what it did not hear (a battle's rewards, a raid's losses).</summary>
    void RefreshRoomIndicators();

    /// <summary>The castle's own transition over the screen, on the way in and out; completes when it covers it.</summary>
    System.Threading.Tasks.Task ShowTransitionAsync(CancellationToken token);

    /// <summary>Lifts the castle's transition; completes when it is gone.</summary>
    System.Threading.Tasks.Task HideTransitionAsync(CancellationToken token);

    /// <summary>The room the room panel shows now, or null while it is closed.</summary>
    string? OpenRoomMenuId { get; }
}
