using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.UI.Events;
using Duskwold.Framework.Audio;

namespace Duskwold.UI.Framework.Core.Buttons;

/// <summary>
/// The framework's button: takes its own pointer events, clicks on release inside, hands a drag of half an inch
/// (or one that leaves it) to the scroll view around it, shrinks while pressed, plays its click sound and re-skins
/// itself when it becomes interactable or not.
/// </summary>
public class ButtonBase : SceneComponent, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    IDragHandler, IBeginDragHandler, IEndDragHandler
{
    public const float INCH_THRESHOLD = 0.5f;
    public const float COLOR_FADE_DURATION = 0.1f;
    public const string DefaultClickSound = "ui_button_click";
    private const float PressDarkening = 0.75f;

    public Transform? ScaleContent { get; set; }
    public Image? Background { get; set; }
    public bool ChangeColor { get; set; }
    public Color EnabledColor { get; set; } = Color.White;
    public Color DisabledColor { get; set; } = Color.White;
    /// <summary>The disabled look of the background (the engine's grey look stands in for a material).</summary>
    public bool ChangeMaterial { get; set; }
    public bool AnimateOnClick { get; set; } = true;
    public float OnClickScale { get; set; } = 0.9f;

    public readonly UiEvent onClick = new();
    public readonly UiEvent onClickReleased = new();

    /// <summary>A tap on the button while it takes none (greyed): a screen listens to say why the action is refused.</summary>
    public readonly UiEvent onRefusedClick = new();

    // the app-wide and start-up buttons are made before the game's sounds are bound
    [Inject(Optional = true)] protected ISoundService? soundService = null;

    private readonly ClickRepeatSchedule? _repeat;
    private Sequence? _colorSequence;
    private Color _colorTarget;
    private bool _isInteractable = true;
    private Color _originalColor = Color.White;
    private bool _colorTaken;
    private bool _isDraggin;
    private Vector2 _acumulatedDelta;

    public ButtonBase()
    {
    }

    /// <param name="repeatsWhileHeld">Click while held, on a <see cref="ClickRepeatSchedule"/>, and never on release
    /// (the repeating buttons, whose frame calls <see cref="RepeatWhileHeld"/>).</param>
    protected ButtonBase(bool repeatsWhileHeld) => _repeat = repeatsWhileHeld ? new ClickRepeatSchedule() : null;

    /// <summary>The clicks of the current (or last) hold of a repeating button.</summary>
    public int ClicksCount => _repeat?.ClicksCount ?? 0;

    public float TimeLastClick { get; protected set; } = float.NegativeInfinity;

    public bool IsPressedDown { get; protected set; }

    public bool IsPointerInside { get; protected set; }

    public CanvasGroup? ParentCanvas { get; private set; }

    public ScrollRect? ParentScroll { get; private set; }

    public bool IsHorizontalScroll { get; private set; }

    public bool IsVerticalScroll { get; private set; }

    public bool Interactable
    {
        get => _isInteractable;
        set
        {
            _isInteractable = value;
            OnInteractableSet();
        }
    }

    public Transform ScaleContentSafe => ScaleContent ?? Transform;

    /// <summary>The background's resting colour (pressed darkens it, release returns to it).</summary>
    public Color RestingColor
    {
        get
        {
            TakeOriginalColor();
            return _originalColor;
        }
    }

    protected float Now => (float)(SceneObject.Engine?.Time.GameTime ?? 0d);

    public void Initialize()
    {
        TakeOriginalColor();
        ParentCanvas = SceneObject.GetComponentInParent<CanvasGroup>(includeInactive: true);
        FindParentScroll();
        _isInteractable = true;
        OnInteractableSet();
        _isDraggin = false;
        _acumulatedDelta = Vector2.Zero;
        InitializeInternal();
    }

    /// <summary>The scroll view around the button, which its drags move.</summary>
    protected void FindParentScroll()
    {
        ParentScroll = SceneObject.Parent?.GetComponentInParent<ScrollRect>(includeInactive: true);
        if (ParentScroll != null)
        {
            IsHorizontalScroll = ParentScroll.Horizontal;
            IsVerticalScroll = ParentScroll.Vertical;
        }
    }

    public void Dispose()
    {
        ParentCanvas = null;
        ParentScroll = null;
        IsHorizontalScroll = false;
        IsVerticalScroll = false;
        DisposeInternal();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        eventData.Use();
        if (Interactable && !IsPressedDown)
        {
            _acumulatedDelta = Vector2.Zero;
            StartClick();
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        eventData.Use();
        if (IsPressedDown)
        {
            ReleaseClick();
        }
        else if (!Interactable && IsPointerInside && !eventData.IsDragging)
        {
            onRefusedClick.Invoke();
        }
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        eventData.Use();
        IsPointerInside = true;
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        eventData.Use();
        if (IsPointerInside)
        {
            IsPointerInside = false;
            ReleaseClick();
        }
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        eventData.Use();
        if (ParentScroll == null)
        {
            return;
        }

        if (!_isDraggin)
        {
            _acumulatedDelta += eventData.Delta;
            if (!IsPointerInside || _acumulatedDelta.Length() >= INCH_THRESHOLD * ScreenDpi)
            {
                StartDrag(eventData);
            }
        }

        if (_isDraggin && ShouldSendEvents())
        {
            PassDrag(eventData);
        }
    }

    public virtual void OnBeginDrag(PointerEventData eventData) => eventData.Use();

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        eventData.Use();
        if (_isDraggin && ShouldSendEvents())
        {
            PassEndDrag(eventData);
        }

        _isDraggin = false;
    }

    public void ShowClickFxFeedback() => PlayClickSound();

    public void SetColorBackground(Color color)
    {
        _originalColor = color;
        _colorTaken = true;
        ChangeBackgroundColor(color);
    }

    public void ChangeBackgroundColor(Color color)
    {
        // a menu that refreshes its buttons every frame asks for the same colour again and again: the fade under
        // way keeps running, restarted each frame it would never move the colour
        if (_colorSequence is { IsActive: true, IsComplete: false } && _colorTarget == color)
        {
            return;
        }

        _colorSequence?.Kill();
        _colorTarget = color;
        if (Background == null)
        {
            return;
        }

        // a press or release fade still running (a button disabled right after its tap) would end on its own colour
        Background.DOKill(Background.SceneObject);
        if (!SceneObject.ActiveInHierarchy)
        {
            // a hidden button plays no fade (a template's has no engine to run it): it shows the colour when shown
            Background.Color = color;
            return;
        }

        _colorSequence = UiTweens.For(SceneObject).Sequence().Append(Background.DOColor(color, COLOR_FADE_DURATION).SetEase(Ease.OutQuad));
    }

    protected bool IsDragging => _isDraggin;

    /// <summary>A release with the animation and no click: a repeating button's, and any button's hidden under the finger.</summary>
    private void ReleaseWithoutClick()
    {
        if (_repeat != null && IsPressedDown)
        {
            // the dip of the last repeated click is on the button itself: cut short, it would leave the button small
            // (a pointer passing over a button not pressed leaves whatever else moves the button alone)
            Transform.DOKill(SceneObject);
            Transform.LocalScale = Vector3.One;
        }

        ShowClickReleasedAnimation(0.2f);
        IsPressedDown = false;
    }

    /// <summary>A repeating button's frame: released when it stops being interactable, else clicking when due.</summary>
    protected void RepeatWhileHeld()
    {
        if (_repeat is not { } schedule)
        {
            return;
        }

        if (!Interactable)
        {
            if (IsPressedDown)
            {
                ReleaseClick();
            }

            return;
        }

        if (IsPointerInside && IsPressedDown && schedule.IsClickDue(Now, TimeLastClick))
        {
            OnClickDetected();
        }
    }

    /// <summary>A repeating click dips the button itself (its content stays pressed) within one interval; its effect
    /// and sound are rate-limited.</summary>
    private void ShowRepeatClickAnimation(ClickRepeatSchedule schedule)
    {
        Transform.DOKill(SceneObject);
        Transform.DOScale(0.95f, schedule.ClickDelay).SetEase(Ease.Flash, 2f);
        if (schedule.TakeClickFx(Now))
        {
            ShowClickFxFeedback();
        }
    }

    /// <summary>Whether a drag that started on the button may move the scroll views around it.</summary>
    protected virtual bool ShouldSendEvents() => true;

    /// <summary>Hands a drag movement to the scroll view around the button.</summary>
    protected virtual void PassDrag(PointerEventData eventData) => ParentScroll?.OnDrag(eventData);

    /// <summary>Hands the end of a drag to the scroll view around the button.</summary>
    protected virtual void PassEndDrag(PointerEventData eventData) => ParentScroll?.OnEndDrag(eventData);

    protected virtual void InitializeInternal()
    {
    }

    protected virtual void DisposeInternal()
    {
    }

    protected virtual void StartDrag(PointerEventData eventData)
    {
        _isDraggin = true;
        ReleaseClick();
        ParentScroll?.OnBeginDrag(eventData);
    }

    protected virtual void StartClick()
    {
        IsPressedDown = true;
        if (AnimateOnClick)
        {
            ShowClickDownAnimation(0.2f);
        }

        if (_repeat != null && Interactable)
        {
            _repeat.Start();
        }
    }

    protected virtual void ReleaseClick()
    {
        if (_repeat != null)
        {
            ReleaseWithoutClick();
            return;
        }

        IsPressedDown = false;
        ShowClickReleasedAnimation(0.2f);
        OnClickDetected();
    }

    protected virtual void ShowClickDownAnimation(float duration)
    {
        TakeOriginalColor();
        var content = ScaleContentSafe;
        content.DOKill(SceneObject);
        content.DOScale(OnClickScale, duration).SetEase(Ease.OutQuad);
        if (Background != null)
        {
            var pressed = new Color(_originalColor.R * PressDarkening, _originalColor.G * PressDarkening, _originalColor.B * PressDarkening, _originalColor.A);
            Background.DOColor(pressed, duration).SetEase(Ease.OutQuad);
        }
    }

    protected virtual void ShowClickReleasedAnimation(float duration)
    {
        // a release can come without a press (the pointer leaving the button): the colour it returns to is the one
        // the background has at rest, never the white the field starts with
        TakeOriginalColor();
        var content = ScaleContentSafe;
        content.DOKill(SceneObject);
        content.DOScale(1f, duration).SetEase(Ease.OutBack);
        if (Background != null)
        {
            Background.DOColor(_originalColor, duration).SetEase(Ease.OutQuad).OnComplete(onClickReleased.Invoke);
        }
    }

    protected virtual void ShowClickAnimation()
    {
        if (_repeat != null)
        {
            ShowRepeatClickAnimation(_repeat);
        }
        else
        {
            ShowClickFxFeedback();
        }
    }

    protected virtual void PlayClickSound() => soundService?.PlaySound(DefaultClickSound);

    protected virtual void OnClickDetected()
    {
        if (!Interactable || !IsPointerInside || _isDraggin)
        {
            return;
        }

        ShowClickAnimation();
        DoClick();
        TimeLastClick = Now;
    }

    protected virtual void DoClick() => onClick.Invoke();

    protected virtual void OnInteractableSet()
    {
        if (Background == null)
        {
            return;
        }

        if (ChangeColor)
        {
            _originalColor = _isInteractable ? EnabledColor : DisabledColor;
            _colorTaken = true;
            ChangeBackgroundColor(_originalColor);
        }

        if (ChangeMaterial)
        {
            Background.Desaturation = _isInteractable ? 0f : 1f;
        }
    }

    protected override void OnDisable()
    {
        // a button that goes while pressed was not tapped: what closed it had the last word
        if (IsPressedDown)
        {
            ReleaseWithoutClick();
        }
    }

    private float ScreenDpi => SceneObject.Engine is { } engine ? engine.Ui.Screen.Dpi : 96f;

    private void TakeOriginalColor()
    {
        if (!_colorTaken && Background != null)
        {
            _originalColor = Background.Color;
            _colorTaken = true;
        }
    }
}
