using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Cities.Domain;

namespace Duskwold.Modules.Cities.Services;

/// <summary>
/// Keeps at most one city scene open beside the game scene: a load closes the open one first and waits for an
/// unload still running. Polls the engine every 5 ms. A cancelled unload leaves the scene recorded but not
/// "unloading", so a later load unloads it again instead of waiting for ever.
/// </summary>
public sealed class CitySceneDefaultService : ICitySceneService
{
    public const string SCENE_NOT_LOADED = "";
    public const int MILISECONDS_TO_WAIT = 5;

    [Inject] private EngineLoop _engine = null!;
    [Inject] private Log _log = null!;

    private string _loadedScene = SCENE_NOT_LOADED;
    private bool _isUnloading;

    public string LoadedScene => _loadedScene;

    public bool IsUnloading => _isUnloading;

    public async Task LoadScene(string sceneName, CancellationToken ct)
    {
        while (_isUnloading)
        {
            if (!await _engine.Delay.Milliseconds(MILISECONDS_TO_WAIT, ct)) return;
        }
        if (_loadedScene != SCENE_NOT_LOADED)
        {
            await UnloadScene(ct);
            if (ct.IsCancellationRequested) return;
        }
        var operation = _engine.Scenes.LoadScene(sceneName, SceneLoadType.ADDITIVE_ASYNC)
            ?? throw new InvalidOperationException($"the city scene '{sceneName}' could not be loaded");
        while (!operation.IsDone)
        {
            if (!await _engine.Delay.Milliseconds(MILISECONDS_TO_WAIT, ct)) return;
        }
        if (!_engine.Scenes.IsLoaded(sceneName)) throw new InvalidOperationException($"the city scene '{sceneName}' failed to load");
        _loadedScene = sceneName;
    }

    public async Task UnloadScene(CancellationToken ct)
    {
        if (_loadedScene == SCENE_NOT_LOADED) return;
        _isUnloading = true;
        try
        {
            _log.Info("SCENE NAME - " + _loadedScene);
            var operation = _engine.Scenes.UnloadScene(_loadedScene);
            while (operation is { IsDone: false })
            {
                if (!await _engine.Delay.Milliseconds(MILISECONDS_TO_WAIT, ct)) return;
            }
            _loadedScene = SCENE_NOT_LOADED;
        }
        finally
        {
            _isUnloading = false;
        }
    }
}
