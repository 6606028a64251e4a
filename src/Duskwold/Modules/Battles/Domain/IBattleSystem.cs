namespace Duskwold.Modules.Battles.Domain;

/// <summary>The weekly event's battles: the current one, the player's recruited army and the wins.</summary>
public interface IBattleSystem
{
    bool HasBattle { get; }

    /// <summary>Event battles won so far, whatever their ids.</summary>
    int CompletedBattlesCount { get; }

    IBattleController? CurrentBattle { get; }

    IArmyController PlayerArmy { get; }

    void Initialize();

    void Dispose();

    /// <summary>Makes that battle current (none for an id the configuration lacks) and tells the listener either way.</summary>
    void StartBattle(string battleId);

    /// <summary>The fight of the current battle begins with an army of that power; nothing without a current battle.</summary>
    void AttemptBattle(double power);

    /// <summary>A win counts the battle and sets up the next one; a loss keeps it with the enemy the fight left.</summary>
    void CompleteBattle(bool playerWon);

    IBattleStaticModel? FindBattleStaticModel(string battleId);

    BattlesSaveModel GeneratePersistentModel();

    void LoadPersistentModel(BattlesSaveModel? saveModel);
}
