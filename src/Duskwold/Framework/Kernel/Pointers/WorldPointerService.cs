/*
 * Guards WorldPointer's animations with the active state of its object, which starts off. Show and
 * hide do nothing, and leave onFinished uncalled, when the pointer is missing or destroyed.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Kernel.Pointers;

/// <summary>Switches the world pointer's object on around its animations and off once it has hidden.</summary>
public sealed class WorldPointerService
{
    private readonly WorldPointer? _pointer;

    public WorldPointerService(WorldPointer? pointer)
    {
        _pointer = pointer;
        _pointer?.SceneObject.SetActive(false);
    }

    public void ShowWorldPointer(Vector3 worldPoint, Action? onFinished)
    {
        if (SwitchOn())
        {
            _pointer!.Show(worldPoint, onFinished);
        }
    }

    public void HideWorldPointer(Action? onFinished)
    {
        if (!IsAlive)
        {
            return;
        }

        // The object goes inactive one second after the hide starts. A show before then kills
        // WorldPointer's running sequence, and this callback with it, so the object stays on.
        _pointer!.Hide(() =>
        {
            _pointer.SceneObject.SetActive(false);
            onFinished?.Invoke();
        });
    }

    private bool IsAlive => _pointer is { IsDestroyed: false } && SceneObject.IsValid(_pointer.SceneObject);

    private bool SwitchOn()
    {
        if (!IsAlive)
        {
            return false;
        }

        _pointer!.SceneObject.SetActive(true);
        return true;
    }
}
