namespace Duskwold.Modules.VisualBattle.Domain.Grid;

/// <summary>A cell with its view; its events change what the view shows while the player deploys.</summary>
public interface IBattleCellController
{
    IBattleCellModel Model { get; }

    IBattleCellView? View { get; }

    void OnBattleStart();

    void OnUnitEnter(string armyId, string unitId);

    void OnUnitExit();

    void OnUnitDragged();

    void OnDeployFlagsSet();
}
