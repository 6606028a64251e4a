namespace Duskwold.Modules.Clans.Domain;

/// <summary>
/// Clan operations: each checks what it can locally, sends one call and answers its callback once, on the main
/// thread, with an error of <see cref="EClanOperationError"/> (a callback with a clan gets none on failure).
/// </summary>
public interface IClanSystem
{
    /// <returns>Whether the request was sent.</returns>
    bool Create(string name, string description, Dictionary<string, string> visuals, Action<IClan?, EClanOperationError> callback);

    /// <returns>Always true.</returns>
    bool Find(string fuzzyName, Action<IReadOnlyList<IClan>?, EClanOperationError> callback);

    /// <summary>The clans the server suggests, those the store holds, in the server's order.</summary>
    /// <returns>Always true.</returns>
    bool FindSuggestions(Action<IReadOnlyList<IClan>?, EClanOperationError> callback);

    /// <summary>A clan's details; fresh complete data held by the cache answers without a call.</summary>
    /// <returns>Always true.</returns>
    bool GetClan(string clanId, Action<IClan?, EClanOperationError> callback);

    /// <returns>Whether the request was sent.</returns>
    bool Join(string clanId, Action<IClan?, EClanOperationError> callback);

    /// <returns>Whether the request was sent.</returns>
    bool Leave(string clanId, Action<EClanOperationError> callback);

    /// <returns>False in every case, also when the request was sent.</returns>
    bool KickPlayer(string clanId, string userId, Action<EClanOperationError> callback);

    bool UpdateDescription(string description, Action<IClan?, EClanOperationError> callback);

    bool UpdateVisuals(Dictionary<string, string> visuals, Action<IClan?, EClanOperationError> callback);

    bool CanKickPlayers();

    bool IsMember();

    bool IsMember(string memberId, string clanId);

    bool IsLeader();

    bool IsLeader(string memberId, string clanId);

    bool CanJoin();

    bool CanCreate();

    /// <summary>Seconds before a join is allowed: the longer of the leave and expel waits, never below 0.</summary>
    int CalculateRemainigTimeToJoin();
}
