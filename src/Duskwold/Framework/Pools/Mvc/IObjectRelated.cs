/*
 * Reaches the scene object behind a view held by interface.
 */
using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Pools.Mvc;

public interface IObjectRelated
{
    SceneObject SceneObject { get; }
}
