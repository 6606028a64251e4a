/*
 * Lends out the views of one effect kind and takes them back for reuse. FXService spawns from it,
 * and a view returns itself through its Pool reference when its burst ends. A view is idle while
 * it is in _views but not in _inUse.
 */
using Duskwold.Engine.Effects;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.FX.Views;

namespace Duskwold.Modules.FX.Services;

/// <summary>The effects of one kind under their container ("{type}_Pool"): starts with one, grows by one when all
/// are busy, never shrinks.</summary>
public sealed class FXPool : IDisposable
{
    private readonly List<FXView> _views = [];
    private readonly HashSet<FXView> _inUse = [];
    private readonly SceneObject _container;
    private readonly string _templateName;
    private readonly BurstSettings _settings;

    public FXPool(string templateName, BurstSettings settings, SceneObject container, int initialSize = 1)
    {
        _templateName = templateName;
        _settings = settings;
        _container = container;
        for (var i = 0; i < initialSize; i++) Make();
    }

    public SceneObject Container => _container;

    public int Count => _views.Count;

    public FXView Spawn()
    {
        // The oldest idle view is reused; with two views both busy, Make adds a third.
        var view = _views.FirstOrDefault(v => !_inUse.Contains(v)) ?? Make();
        _inUse.Add(view);
        view.SceneObject.SetActive(true);
        return view;
    }

    public void Despawn(FXView view)
    {
        // A view that isn't lent out is ignored, so returning one twice does nothing.
        if (!_inUse.Remove(view)) return;
        view.SceneObject.SetParent(_container);
        view.SceneObject.SetActive(false);
    }

    public void Dispose()
    {
        foreach (var view in _views) view.SceneObject.Destroy();
        _views.Clear();
        _inUse.Clear();
    }

    private FXView Make()
    {
        var instance = new SceneObject(_templateName, _container);
        var view = instance.AddComponent<FXView>();
        view.Setup(_settings);
        view.Pool = this;
        // Switched off and absent from _inUse, the new view counts as idle until Spawn lends it
        // out.
        instance.SetActive(false);
        _views.Add(view);
        return view;
    }
}
