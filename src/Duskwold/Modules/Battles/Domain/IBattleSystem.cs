
namespace Duskwold.Modules.Battles.Domain;

/// <summary>The weekly event's battles: the current one, the player's recruited army and the wins.</summary>
public interface IBattleSystem
{
    bool HasBattle { get; }

    IBattleController? CurrentBattle { get; }

    IArmyController PlayerArmy { get; }

    IBattleStaticModel? FindBattleStaticModel(string id);

    /// <summary>A win counts the battle and prepares the next one; a loss keeps it. The game is saved either way.</summary>
    void CompleteBattle(bool won);

    BattlesSaveModel GeneratePersistentModel();

    void LoadPersistentModel(BattlesSaveModel? model);
}
