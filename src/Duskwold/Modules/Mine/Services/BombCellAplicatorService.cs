using Duskwold.Engine.Injection;
using Duskwold.Modules.Mine.Domain;

namespace Duskwold.Modules.Mine.Services;

/// <summary>
/// Turns a bomb dug out into an explosive box applied at its place: every cell within two steps is revealed and hit
/// for 2000, without spending a tool; a bomb among them goes off in turn, so bombs chain. The tools and the board are
/// found when a bomb goes off, since they themselves reach the cells that hold the bombs.
/// </summary>
public sealed class BombCellAplicatorService(DiContainer container)
{
    private IToolsSystem? _tools;
    private IBoardSystem? _board;
    private IToolUsableSurface? _surface;

    public void Explode(string cellId)
    {
        _tools ??= container.Resolve<IToolsSystem>();
        _board ??= container.Resolve<IBoardSystem>();
        if (_tools.GetToolController(eToolType.EXPLOSIVE_BOX) is not { } box || _board.CurrentBoard?.GetPositionOfElement(cellId) is not { } position)
        {
            return;
        }

        _surface ??= container.Resolve<IToolUsableSurface>();
        box.ApplyToolInCoordinate(_surface, position.Row, position.Column);
    }
}
