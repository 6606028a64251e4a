namespace Duskwold.Modules.Purchases.Domain;

/// <summary>The player's play days as the purchase analytics group them (answered by the game's sessions).</summary>
public interface IPurchaseSessions
{
    int GetDaysSinceFirstSession();
}
