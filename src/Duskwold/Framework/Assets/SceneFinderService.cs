using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Assets;

/// <summary>Finds the component of a type on the active scene object that carries a tag, optionally injecting it.</summary>
public sealed class SceneFinderService(DiContainer _container, SceneLoader scenes) : ISceneFinderService
{
    public T? FindImplementationWithTag<T>(string tag, bool inject) where T : class
    {
        var tagged = scenes.FindWithTag(tag);
        if (tagged == null)
        {
            FrameworkLog.Error("FATAL: Unable to find gameobject with tag " + tag);
            return null;
        }

        var component = tagged.GetComponent<T>();
        if (component == null)
        {
            FrameworkLog.Error("FATAL: Unable to find gameobject with tag " + tag + " with type " + typeof(T).FullName);
            return null;
        }

        if (inject)
        {
            _container.Inject(component);
        }

        return component;
    }
}
