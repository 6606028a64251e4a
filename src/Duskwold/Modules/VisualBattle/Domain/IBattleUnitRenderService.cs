namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>The one unit figure shown in a unit's preview (drawn on the preview layer).</summary>
public interface IBattleUnitRenderService
{
    void SetUnitRender(string unitId);
}
