/*
 * Answers for the battle system with fixed, empty results and ignores what it is told. The outer
 * class calls Announce on each use, while the nested army does its work silently.
 */
using Duskwold.Framework.Shared;
using Duskwold.Modules.Battles.Domain;

namespace Duskwold.Modules.Battles.UseCases;

/// <summary>Holds the place of the event battles until they are built: no battle is current and the player has recruited nothing.</summary>
public sealed class BattleSystemStandIn() : StandIn("the event battles"), IBattleSystem
{
    /// <summary>
    /// One instance serves every caller, which is harmless to share because it holds no state.
    /// </summary>
    private readonly EmptyArmy _playerArmy = new();

    public bool HasBattle
    {
        get
        {
            Announce();
            return false;
        }
    }

    public IBattleController? CurrentBattle
    {
        get
        {
            Announce();
            return null;
        }
    }

    public IArmyController PlayerArmy
    {
        get
        {
            Announce();
            return _playerArmy;
        }
    }

    public IBattleStaticModel? FindBattleStaticModel(string id)
    {
        Announce();
        return null;
    }

    public void CompleteBattle(bool won) => Announce();

    /// <summary>
    /// The record itself is not null, but its army, current battle and win counts all are.
    /// </summary>
    public BattlesSaveModel GeneratePersistentModel()
    {
        Announce();
        return new BattlesSaveModel();
    }

    public void LoadPersistentModel(BattlesSaveModel? model) => Announce();

    /// <summary>
    /// Plays both the army and its model, so ArmyModel returns the object itself. Added units are
    /// dropped and counts stay 0.
    /// </summary>
    private sealed class EmptyArmy : IArmyController, IArmyModel
    {
        public IArmyModel ArmyModel => this;

        public IReadOnlyList<string> UnitIds => [];

        public long GetUnitCount(string unitId) => 0;

        public void AddUnits(string unitId, long amount)
        {
        }

        public void RemoveUnits(string unitId, long amount)
        {
        }
    }
}
