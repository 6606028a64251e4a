/*
 * Contract for a hand in the game world, shown at a point or at an object plus an offset, and
 * hidden again.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Kernel.Pointers;

public interface IWorldPointerService
{
    void ShowWorldPointer(Vector3 worldPoint, Action? onFinished);

    void ShowWorldPointer(SceneObject worldObject, Vector3 offset, Action? onFinished);

    void HideWorldPointer(Action? onFinished);
}
