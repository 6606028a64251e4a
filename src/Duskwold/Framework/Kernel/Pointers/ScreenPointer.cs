using System.Numerics;
using Duskwold.Engine.Animation;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Kernel.Pointers;

/// <summary>
/// The pointing hand on the UI canvas: it points at a UI element (following it while it moves), at a fixed screen
/// position, or drags from one point to another to show a swipe.
/// </summary>
public sealed class ScreenPointer : SceneComponent
{
    public const string SequenceId = "ScreenPointer";
    public const string IsVisible = "IsVisible";
    public const string IsDrag = "IsDrag";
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
        ShowPointerAt(CorrectedPosition(element, offset), isStatic, false, callback, true);
    }

    public Sequence ShowPointerAt(Vector2 position, bool isStatic, bool isDrag, Action? callback, bool killPreviousSequences)
    {
        var tweens = Tweens;
        if (killPreviousSequences)
        {
            tweens.Kill(SequenceId);
        }

        var sequence = tweens.Sequence().SetId(SequenceId);
        if (IsShown)
        {
            sequence.AppendCallback(Hide);
            sequence.AppendInterval(0.5f);
            sequence.AppendCallback(() => ShowPointerAt(position, isStatic, isDrag, callback, false));
        }

        sequence.AppendCallback(() =>
        {
            _shouldUpdate = !isDrag;
            Place(position);
            Pointer?.SetBool(IsDynamic, !isStatic);
            Pointer?.SetBool(IsStatic, isStatic);
            Pointer?.SetBool(IsDrag, isDrag);
            Pointer?.SetBool(IsVisible, true);
        });
        if (callback != null)
        {
            sequence.AppendCallback(callback);
        }

        return sequence;
    }

    public void ShowPointerAcross(Vector2 startPos, Vector2 endPos, Action? onFinished)
    {
        var tweens = Tweens;
        tweens.Kill(SequenceId);
        var sequence = tweens.Sequence().SetId(SequenceId);
        sequence.AppendInterval(0.4f);
        sequence.Append(ShowPointerAt(startPos, false, true, null, false));
        sequence.AppendInterval(1.2f);
        sequence.Append(tweens.To(() => HandPosition, p => Place(new Vector2(MathF.Round(p.X), MathF.Round(p.Y)), 0f), endPos, 2f));
        sequence.AppendInterval(0.4f);
        sequence.AppendCallback(() => Pointer?.SetBool(IsDrag, false));
        sequence.AppendInterval(0.4f);
        sequence.AppendCallback(Hide);
        if (onFinished != null)
        {
            sequence.AppendCallback(onFinished);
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

    private Vector2 HandPosition => _rect == null ? Vector2.Zero : new Vector2(_rect.Position.X, _rect.Position.Y);

    private void Place(Vector2 position, float? depth = null)
    {
        if (_rect != null)
        {
            _rect.Position = new Vector3(position, depth ?? _rect.Position.Z);
        }
    }
}
