using System.Diagnostics;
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

    // a building's art is painted the first time one of its tiers shows, tens of milliseconds each: the village
    // entered behind the loading screen has its looks painted off the main thread and shows each once it is ready
    private readonly Dictionary<string, (int Level, string Suffix, Task Prepared)> _held = [];
    private bool _holding;

    public void UpdateView(string id, int visualLevel, string visualSuffix)
    {
        if (Find(id) is not { } view) return;
        if (_holding)
            _held[id] = (visualLevel, visualSuffix, view.PrepareVisual(visualLevel, visualSuffix));
        else
            view.ShowVisual(visualLevel, visualSuffix, false);
    }

    public void HoldViewUpdates()
    {
        _held.Clear();
        _holding = true;
    }

    public bool ShowHeldViews(TimeSpan budget)
    {
        var started = Stopwatch.GetTimestamp();
        foreach (var (id, (level, suffix, prepared)) in _held.ToList())
        {
            if (!prepared.IsCompleted || Stopwatch.GetElapsedTime(started) > budget) continue;
            _held.Remove(id);
            // a look that could not be prepared is drawn here all the same
            if (Find(id) is { } view) view.ShowVisual(level, suffix, false);
        }
        _holding = _held.Count > 0;
        return !_holding;
    }

    public void FlashView(string id) => _finder.FindBuildingViewInScene(id)?.Flash();

    public Vector2 GetAttackIndicatorPosition(string id)
    {
        if (Find(id) is not { } view) return Vector2.Zero;
        var pivot = view.BuildJobPivot.Position;
        return new Vector2(pivot.X, pivot.Y);
    }

    public Transform? GetViewTouchTarget(string id) => Find(id)?.TouchTarget;

    public SceneObject? GetViewObject(string id) => (Find(id) as SceneComponent)?.SceneObject;

    public void DisposeView(string id) => _finder.FindBuildingViewInScene(id)?.Dispose();

    private IBuildingView? Find(string id)
    {
        var view = _finder.FindBuildingViewInScene(id);
        if (view == null) _log.Error("#ATTACK# Could not find View " + id);
        return view;
    }
}
