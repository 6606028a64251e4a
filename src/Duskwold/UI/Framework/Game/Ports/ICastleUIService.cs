namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>
/// The action side of the castle screens (implemented by them): moving out of the castle, a room's panel, its tier
/// step and its seat. The UI system reads <see cref="IsCastlePhase"/> to switch the world's indicators to the rooms'.
/// </summary>
public interface ICastleUIService
{
    /// <summary>The player is in the castle.</summary>
    bool IsCastlePhase { get; }

    /// <summary>Whole seconds until the next tithe comes due (never below 0), as the castle's header counts them down;
    /// 0 while the castle is still locked, which has no tithe to wait for.</summary>
    int SecondsUntilNextTithe { get; }

    /// <summary>Starts leaving the castle; a press while the castle is not shown, or is being left, does nothing.</summary>
    void ExitCastle();

    /// <summary>Shows the room's panel, or shows that room in the panel already open; only in the castle and not while leaving it.</summary>
    void ShowOrRefreshRoomMenu(string roomId);

    /// <summary>Asks the room's tier step: checked, paid (the callback tells whether), then built by its job. A missing room or a refused step does nothing.</summary>
    Task UpgradeRoom(string roomId, Action<bool>? callback = null);

    /// <summary>Buys the research's next level at once when it can (checked, paid, raised); a missing research or a refused level does nothing.</summary>
    void UpgradeImprovement(string improvementId);

    /// <summary>Frees the room's seat; false when nobody sat there.</summary>
    bool FreeSeat(string roomId);

    /// <summary>Takes away the notification of the room's finished tier: its panel shows the room now.</summary>
    void TryDismissNotifications(string roomId);
}
