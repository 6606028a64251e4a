/*
 * Contract for a hand on the UI canvas: choose its type, point it at an element with an offset or
 * between two positions, and hide it.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Kernel.Pointers;

public interface IScreenPointerService
{
    /// <summary>"CLICK" shows the tapping hand, "FOCUS" the pointing hand.</summary>
    void SetPointerType(string pointerType);

    void ShowScreenPointer(RectTransform? element, Vector2 offset, bool isStatic, Action? onFinished);

    void ShowPointerAcross(Vector2 startPos, Vector2 endPos, Action? onFinished);

    void HideScreenPointer(Action? onFinished);
}
