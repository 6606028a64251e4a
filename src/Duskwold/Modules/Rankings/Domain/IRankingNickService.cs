namespace Duskwold.Modules.Rankings.Domain;

/// <summary>The player's nick as the ranking shows it; a player still named "guest" takes no part.</summary>
public interface IRankingNickService
{
    string Nick { get; }

    bool HasDefaultNick { get; }

    void UpdateNick(string newNick, Action? onUpdateOK, Action? onUpdateFail);
}
