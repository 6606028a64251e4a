using Duskwold.Modules.Mine.Domain;

namespace Duskwold.Modules.Mine.Services;

/// <summary>A hidden bomb: a normal cell without a prize that blows up once it is dug out, after the board has handled
/// its destruction (which may have scrolled the board). It blows up at most once.</summary>
public sealed class BombCellController(CellModel model, BombCellAplicatorService applicator) : NormalCellController(model)
{
    private bool _hasExploded;

    public override string Type => CellsConstants.BOMB_TYPE;

    protected override void OnCellDestroyed()
    {
        base.OnCellDestroyed();
        if (_hasExploded)
        {
            return;
        }

        _hasExploded = true;
        applicator.Explode(Id);
    }
}
