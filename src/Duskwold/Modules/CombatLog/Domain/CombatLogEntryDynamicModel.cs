namespace Duskwold.Modules.CombatLog.Domain;

/// <summary>One fight against another player as the server sends it.</summary>
public sealed class CombatLogEntryDynamicModel
{
    public string id = "";
    public int time;
    public string opponentId = "";
    public string opponentNick = "";
    public int opponentElo;
    public int opponentLevel;
    public string opponentClanId = "";
    public string opponentClanName = "";
    public Dictionary<string, string> opponentClanVisuals = new();
    /// <summary>Where the fight took place; filters compare it exactly.</summary>
    public string context = "";
    public bool isVictory;
    public int eloDelta;
    public Dictionary<string, int> resourceDeltas = new();
    public Dictionary<string, int> itemDeltas = new();
    /// <summary>The player was attacked; false when the player attacked.</summary>
    public bool isDefense;
    public bool isRevenge;
    public bool isRevengeAvailable;
}
