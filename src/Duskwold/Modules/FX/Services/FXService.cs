using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.FX.Domain;

namespace Duskwold.Modules.FX.Services;

/// <summary>Spawns effects by kind from one pool per kind, made on first use under the "FX" container. The pools
/// live as long as the scene's container: its disposal (the game scene unloading, a restart) destroys them.</summary>
public sealed class FXService : IFXService, IDisposable
{
    [Inject] private IFXTemplates _templates = null!;
    [Inject] private SceneLoader _scenes = null!;
    [Inject] private Log _log = null!;

    private readonly Dictionary<string, FXPool> _poolByType = new(StringComparer.Ordinal);
    private SceneObject? _poolsContainer;

    public IFXView? Spawn(EFXType type) => Spawn(type.ToString());

    public IFXView? Spawn(string type)
    {
        if (!_poolByType.TryGetValue(type, out var pool))
        {
            if (_templates.Find(FXNames.TemplatePrefix + type) is not { } settings)
            {
                _log.Error("Unable to spawn FX of type " + type);
                return null;
            }
            pool = new FXPool(FXNames.TemplatePrefix + type, settings, new SceneObject(type + "_Pool", PoolsContainer()));
            _poolByType[type] = pool;
        }
        return pool.Spawn();
    }

    public void Dispose()
    {
        foreach (var pool in _poolByType.Values) pool.Dispose();
        _poolByType.Clear();
        _poolsContainer?.Destroy();
        _poolsContainer = null;
    }

    private SceneObject PoolsContainer()
    {
        if (_poolsContainer is { IsDestroyed: false }) return _poolsContainer;
        _poolsContainer = new SceneObject("FX");
        _scenes.MakePersistent(_poolsContainer);
        return _poolsContainer;
    }
}
