using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Modules.Attack.Services;

/// <summary>Drives the neighbour village's building views as another player's: its tier, its ruins, a flash per tap.</summary>
public sealed class BuildingsAttackViewService : IBuildingsAttackViewService
{
    [Inject] private BuildingsAttackInSceneDefaultService _finder = null!;
    [Inject] private Log _log = null!;

    public void UpdateView(string id, int visualLevel, string visualSuffix)
    {
        if (Find(id) is { } view) view.ShowVisual(visualLevel, visualSuffix, false);
    }

    public void FlashView(string id) => _finder.FindBuildingViewInScene(id)?.Flash();

    public Vector2 GetAttackIndicatorPosition(string id)
    {
        if (Find(id) is not { } view) return Vector2.Zero;
        var pivot = view.BuildJobPivot.Position;
        return new Vector2(pivot.X, pivot.Y);
    }

    public Transform? GetViewTouchTarget(string id) => Find(id)?.TouchTarget;

    public void DisposeView(string id) => _finder.FindBuildingViewInScene(id)?.Dispose();

    private IBuildingView? Find(string id)
    {
        var view = _finder.FindBuildingViewInScene(id);
        if (view == null) _log.Error("#ATTACK# Could not find View " + id);
        return view;
    }
}
