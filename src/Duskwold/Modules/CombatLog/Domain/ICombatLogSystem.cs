namespace Duskwold.Modules.CombatLog.Domain;

/// <summary>The player's fights against other players, held in the entries store.</summary>
public interface ICombatLogSystem
{
    /// <summary>Asks the server for the session's own history; the callback hears whether it answered.</summary>
    void RefreshData(Action<bool>? callback);

    /// <summary>The stored entries, in store order, that pass all three filters; an empty or absent context passes all.</summary>
    IEnumerable<ICombatLogEntry> FindEntries(string? context, EVictoryFilter victory, ETypeFilter type);
}
