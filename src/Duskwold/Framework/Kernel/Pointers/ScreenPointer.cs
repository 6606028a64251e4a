using System.Numerics;
using Duskwold.Engine.Animation;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Kernel.Pointers;

/// <summary>
/// The pointing hand on the UI canvas: it points at a UI element, following it while it moves.
/// </summary>
public sealed class ScreenPointer : SceneComponent
{
    public const string SequenceId = "ScreenPointer";
    public const string IsVisible = "IsVisible";
    public const string IsStatic = "IsStatic";
    public const string IsDynamic = "IsDynamic";

    /// <summary>The pointer type that shows the tapping hand.</summary>
    public const string ClickType = "CLICK";

    /// <summary>The pointer type that shows the pointing hand.</summary>
    public const string FocusType = "FOCUS";

    [Inject] private TweenManager _tweens = null!;

    public Animator? Pointer { get; set; }

    /// <summary>The tapping hand, shown for <see cref="ClickType"/>.</summary>
    public SceneObject? ClickPointer { get; set; }

    /// <summary>The pointing hand, shown for <see cref="FocusType"/>.</summary>
    public SceneObject? FocusPointer { get; set; }

    private RectTransform? _rect;

    private Vector2 _offset;
    private bool _shouldUpdate;
    private RectTransform? _element;

    /// <summary>The engine's tween manager, which runs the pointer's sequences.</summary>
    public TweenManager Tweens => _tweens;

    public bool IsShown => Pointer?.GetBool(IsVisible) ?? false;

    public void Initialize() => _rect = Pointer?.SceneObject.RectTransform;

    /// <summary>Each hand shows for its own type only: any other text hides both.</summary>
    public void SetPointerType(string pointerType)
    {
        ClickPointer?.SetActive(pointerType == ClickType);
        FocusPointer?.SetActive(pointerType == FocusType);
    }

    public void ShowPointerOver(RectTransform? element, Vector2 offset, bool isStatic, Action? callback)
    {
        if (element == null)
        {
            FrameworkLog.Error("Unable to show pointer over null object.");
            return;
        }

        _element = element;
        _offset = offset;
        Tweens.Kill(SequenceId);
        ShowPointerAt(CorrectedPosition(element, offset), isStatic, callback);
    }

    private void ShowPointerAt(Vector2 position, bool isStatic, Action? callback)
    {
        var sequence = Tweens.Sequence().SetId(SequenceId);
        if (IsShown)
        {
            sequence.AppendCallback(Hide);
            sequence.AppendInterval(0.5f);
            sequence.AppendCallback(() => ShowPointerAt(position, isStatic, callback));
        }

        sequence.AppendCallback(() =>
        {
            _shouldUpdate = true;
            Place(position);
            Pointer?.SetBool(IsDynamic, !isStatic);
            Pointer?.SetBool(IsStatic, isStatic);
            Pointer?.SetBool(IsVisible, true);
        });
        if (callback != null)
        {
            sequence.AppendCallback(callback);
        }
    }

    public void Hide()
    {
        Pointer?.SetBool(IsVisible, false);
        _shouldUpdate = false;
    }

    /// <summary>The centre of the element's rectangle moved by the offset.</summary>
    public static Vector2 CorrectedPosition(RectTransform element, Vector2 offset)
    {
        var size = element.Size;
        var world = element.Position;
        return new Vector2(world.X + size.X * 0.5f - size.X * element.Pivot.X, world.Y + size.Y * 0.5f - size.Y * element.Pivot.Y) + offset;
    }

    protected override void Update()
    {
        if (!_shouldUpdate || _element == null || _rect == null)
        {
            return;
        }

        Place(CorrectedPosition(_element, _offset));
        _rect.LocalScale = _rect.LocalScale with { X = _offset.X <= 0 ? -1 : 1 };
    }

    private void Place(Vector2 position)
    {
        if (_rect != null)
        {
            _rect.Position = new Vector3(position, _rect.Position.Z);
        }
    }
}
