using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.Tutorials.Services;

/// <summary>The objects scripts switched off: the lookup by name sees only active objects, so a switched-off object
/// is found here when a script switches it on again. Lives from the game's start to its end in a city.</summary>
public sealed class SceneObjectsCache
{
    private List<SceneObject>? _objects;

    public void Initialize() => _objects = [];

    public void Dispose()
    {
        _objects?.Clear();
        _objects = null;
    }

    public void Put(SceneObject? sceneObject)
    {
        if (_objects is not null && sceneObject is not null && !_objects.Contains(sceneObject))
        {
            _objects.Add(sceneObject);
        }
    }

    public void Remove(SceneObject? sceneObject)
    {
        if (_objects is not null && sceneObject is not null)
        {
            _objects.Remove(sceneObject);
        }
    }

    public SceneObject? Find(string? id) => id is null ? null : _objects?.Find(o => o.Name == id);
}
