using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Audio;
using Duskwold.Framework.Shared;
using Text = global::Duskwold.Engine.UI.Text;

namespace Duskwold.UI.Framework.Core.Buttons;

/// <summary>Dresses the engine's toggle with an expand-and-colour animation (0.2 s) and a sound when it is switched.</summary>
public sealed class ButtonToggle : SceneComponent
{
    public const float AnimationSeconds = 0.2f;

    public readonly UiEvent<bool> onSelected = new();
    public readonly UiEvent<bool> onDeselected = new();
    public LayoutElement? _element;
    public Text? _label;
    public Image? _icon;
    public Image? _background;
    public CanvasGroup? _nameGroup;
    public Vector2 _normalSize = new(160f, 120f);
    public Sprite? _normalBackground;
    private Color _normalBackgroundColor = Color.White;
    private Color _normalLabelColor = Color.White;
    public Vector2 _expandedSize = new(220f, 130f);
    public Sprite? _expandedBackground;
    private Color _expandedBackgroundColor = Color.White;
    private Color _expandedLabelColor = Color.White;
    private string _soundName = "";

    [Inject(Optional = true)] private ISoundService? _soundService = null;

    private Toggle? _toggle;
    private readonly Subscriptions _subscriptions = new();

    public Toggle? Toggle => _toggle ??= GetComponent<Toggle>();

    public bool IsSelected => Toggle?.IsOn ?? false;

    public bool interactable
    {
        get => Toggle?.Interactable ?? false;
        set
        {
            if (Toggle != null)
            {
                Toggle.Interactable = value;
            }
        }
    }

    public bool IsSubscribedToEvents { get; private set; }

    public void Initialize() => SubscribeToEvents();

    public void SubscribeToEvents()
    {
        UnSubscribeToEvents();
        _subscriptions.Listen(Toggle?.OnValueChanged, OnValueChanged);
        IsSubscribedToEvents = true;
    }

    public void UnSubscribeToEvents()
    {
        if (!IsSubscribedToEvents)
        {
            return;
        }

        _subscriptions.Clear();
        IsSubscribedToEvents = false;
    }

    public void Select()
    {
        if (Toggle != null)
        {
            Toggle.IsOn = true;
        }
    }

    public void Deselect()
    {
        if (Toggle != null)
        {
            Toggle.IsOn = false;
        }
    }

    public Sequence ShowPressedAnimation(float duration) => UiTweens.For(SceneObject).Sequence().SetId("UI");

    protected override void Start() => SubscribeToEvents();

    private void OnValueChanged(bool on)
    {
        if (on)
        {
            ShowSelectedAnimation(AnimationSeconds);
            PlaySound();
            onSelected.Invoke(true);
        }
        else
        {
            ShowDeselectedAnimation(AnimationSeconds);
            PlaySound();
            onDeselected.Invoke(true);
        }
    }

    private void PlaySound()
    {
        if (_soundName.Length > 0)
        {
            _soundService?.PlaySound(_soundName);
        }
    }

    private void ShowSelectedAnimation(float d)
    {
        var sequence = UiTweens.For(SceneObject).Sequence().SetId("UI");
        if (_element != null)
        {
            sequence.Append(Resize(_element, _expandedSize, d));
        }

        sequence.InsertCallback(0f, () =>
        {
            if (_background != null && _expandedBackground != null)
            {
                _background.Sprite = _expandedBackground;
            }
        });
        Colour(sequence, 0f, _expandedBackgroundColor, _expandedLabelColor, d);
        if (_nameGroup != null)
        {
            sequence.Insert(0.75f * d, _nameGroup.DOFade(1f, 0.25f * d));
        }
    }

    private void ShowDeselectedAnimation(float d)
    {
        var sequence = UiTweens.For(SceneObject).Sequence().SetId("UI");
        if (_nameGroup != null)
        {
            sequence.Append(_nameGroup.DOFade(0f, 0.25f * d));
        }

        Colour(sequence, 0f, _normalBackgroundColor, _normalLabelColor, d);
        if (_element != null)
        {
            sequence.Insert(0.1f * d, Resize(_element, _normalSize, 0.9f * d));
        }

        sequence.InsertCallback(0.9f * d, () =>
        {
            if (_background != null && _normalBackground != null)
            {
                _background.Sprite = _normalBackground;
            }
        });
    }

    private void Colour(Sequence sequence, float at, Color background, Color label, float d)
    {
        if (_background != null)
        {
            sequence.Insert(at, _background.DOColor(background, d));
        }

        if (_label != null)
        {
            sequence.Insert(at, _label.DOColor(label, d));
        }

        if (_icon != null)
        {
            sequence.Insert(at, _icon.DOColor(label, d));
        }
    }

    private Tween Resize(LayoutElement element, Vector2 size, float d) =>
        UiTweens.For(SceneObject).To(() => new Vector2(element.PreferredWidth, element.PreferredHeight), v =>
        {
            element.PreferredWidth = v.X;
            element.PreferredHeight = v.Y;
        }, size, d).SetEase(Ease.OutQuad);
}
