/*
 * Guards the screen pointer's animations with the active state of its object. A show needs the
 * object on before ScreenPointer can animate; a hide switches it off only after the animation.
 * With a missing or destroyed pointer, show and hide do nothing and onFinished is not called.
 */
using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Kernel.Pointers;

/// <summary>Switches the screen pointer's object on around its animations; a show kills a pending hide.</summary>
public sealed class ScreenPointerService
{
    private readonly ScreenPointer? _pointer;
    private Sequence? _hideSequence;

    public ScreenPointerService(ScreenPointer? pointer)
    {
        _pointer = pointer;
        _pointer?.Initialize();
        _pointer?.SceneObject.SetActive(false);
    }

    public void SetPointerType(string pointerType) => _pointer?.SetPointerType(pointerType);

    public void ShowScreenPointer(RectTransform? element, Vector2 offset, bool isStatic, Action? onFinished)
    {
        if (!SwitchOn())
        {
            return;
        }

        _pointer!.ShowPointerOver(element, offset, isStatic, onFinished);
    }

    public void HideScreenPointer(Action? onFinished)
    {
        if (!IsAlive)
        {
            return;
        }

        _hideSequence = _pointer!.Tweens.Sequence().SetId("UI");
        _hideSequence.AppendCallback(_pointer!.Hide);
        // Gives the hide animation 0.25 seconds to play before the object goes inactive.
        _hideSequence.AppendInterval(0.25f);
        _hideSequence.AppendCallback(() =>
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

        // ScreenPointer kills only sequences under its own id, so a pending hide must be killed
        // here, or it would switch off the pointer just shown.
        _hideSequence?.Kill();
        _pointer!.SceneObject.SetActive(true);
        return true;
    }
}
