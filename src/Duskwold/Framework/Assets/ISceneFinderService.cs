/*
 * Looks up a component of the requested type through a scene tag, leaving injection to the
 * caller's choice.
 */
namespace Duskwold.Framework.Assets;

public interface ISceneFinderService
{
    T? FindImplementationWithTag<T>(string tag, bool inject) where T : class;
}
