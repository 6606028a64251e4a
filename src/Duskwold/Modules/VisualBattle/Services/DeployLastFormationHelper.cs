using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Grid;
using Duskwold.Modules.VisualBattle.UseCases;
using Newtonsoft.Json;
using Duskwold.Framework.HexGrid.Coordinates;

namespace Duskwold.Modules.VisualBattle.Services;

/// <summary>
/// Puts the player's army back where it stood when a battle of the same event or dungeon run last started. The
/// stored text comes from the device's preferences: one that does not read as a formation (damaged, or written by
/// another version) is logged, its key deleted, and the default deployment runs instead.
/// </summary>
public abstract class DeployLastFormationHelper(BattleContext context)
{
    [Inject] protected IHeroesSystem _heroesSystem = null!;
    [Inject] protected IVisualBattleSystem _visualBattleSystem = null!;
    [Inject] protected VisualBattleUseCases _visualBattleUseCases = null!;
    [Inject] private PreferenceStore _preferences = null!;
    [Inject] private Log _log = null!;

    public BattleContext Context { get; } = context;

    public void DeployLastFormation(string? serializedData)
    {
        if (string.IsNullOrEmpty(serializedData))
        {
            DefaultDeploy();
            return;
        }
        List<BattleDeployedArmyData>? formation;
        try
        {
            formation = JsonConvert.DeserializeObject<List<BattleDeployedArmyData>>(serializedData);
        }
        catch (JsonException e)
        {
            formation = null;
            _log.Error("#VisualBattleSimulation# the stored formation could not be read (" + e.Message + "); it is forgotten");
        }
        if (formation == null || formation.Exists(static entry => entry == null || entry.UnitId == null))
        {
            _preferences.DeleteKey(_visualBattleSystem.GetStoreFormationKey(Context));
            DefaultDeploy();
            return;
        }
        DeployLastFormation(formation);
    }

    public abstract void DeployLastFormation(List<BattleDeployedArmyData> formation);

    public abstract void DefaultDeploy();

    /// <summary>A new stack of exactly that amount on the stored cell when it can take one, else by the normal rule.</summary>
    public void DeployUnitAtCoords(string unitId, long amount, AxialCoordinates coords)
    {
        if (TryGetAvailableCell(coords, out var cell)) _visualBattleUseCases.DeployPlayerTroopUnchecked(unitId, amount, cell!);
        else DefaultDeployUnit(unitId, amount);
    }

    public void DeployHeroAtCoords(string heroId, AxialCoordinates coords)
    {
        if (TryGetAvailableCell(coords, out var cell)) _visualBattleUseCases.TryDeployPlayerHero(heroId, cell!);
        else DefaultDeployHero(heroId);
    }

    public bool TryGetAvailableCell(AxialCoordinates coords, out IBattleCellController? cell)
    {
        cell = _visualBattleSystem.Grid?.FindCellAt(coords);
        return cell != null && !_visualBattleSystem.Grid!.IsBlocked(cell, out _) && (cell.Model.DeployFlags & eDeployCellFlags.PlayerDeployable) != 0;
    }

    public void DefaultDeployUnit(string unitId, long amount) => _visualBattleUseCases.DeployPlayerTroop(unitId, amount);

    public void DefaultDeployHero(string heroId) => _visualBattleUseCases.TryDeployPlayerHero(heroId);
}
