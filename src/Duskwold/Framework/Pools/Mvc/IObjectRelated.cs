using Duskwold.Engine.Scenes;

namespace Velmora.Frameworks.MVC;

public interface IObjectRelated
{
    SceneObject SceneObject { get; }
}
