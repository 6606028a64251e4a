/*
 * Listens to the Toggle on its object and turns each change of its value into an animation, a
 * sound and an event. Select and Deselect only write the toggle's value; the response comes back
 * through OnValueChanged, which branches to OnSelected or OnDeselected. Those build one tween
 * sequence from the parts the screen has set, and a part left null is skipped. Listening begins at
 * Initialize or Start, whichever comes first, and SubscribeToEvents can be called again without
 * doubling the response.
 */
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

    /// <summary>
    /// Both events pass true; which of the two is raised tells the new state.
    /// </summary>
    public readonly UiEvent<bool> onSelected = new();
    public readonly UiEvent<bool> onDeselected = new();
    // the look of each state and the sound are set by the screen that places the toggle
    public LayoutElement? Element { get; set; }
    public Text? Label { get; set; }
    public Image? Icon { get; set; }
    public Image? Background { get; set; }
    public CanvasGroup? NameGroup { get; set; }
    public Vector2 NormalSize { get; set; } = new(160f, 120f);
    public Sprite? NormalBackground { get; set; }
    public Color NormalBackgroundColor { get; set; } = Color.White;
    public Color NormalLabelColor { get; set; } = Color.White;
    public Vector2 ExpandedSize { get; set; } = new(220f, 130f);
    public Sprite? ExpandedBackground { get; set; }
    public Color ExpandedBackgroundColor { get; set; } = Color.White;
    public Color ExpandedLabelColor { get; set; } = Color.White;
    public string SoundName { get; set; } = "";

    [Inject(Optional = true)] private ISoundService? _soundService = null;

    private Toggle? _toggle;
    private readonly Subscriptions _subscriptions = new();

    /// <summary>
    /// Looked up on first use and kept; while none is found, the next read looks again.
    /// </summary>
    public Toggle? Toggle => _toggle ??= GetComponent<Toggle>();

    public bool IsSelected => Toggle?.IsOn ?? false;

    public bool IsSubscribedToEvents { get; private set; }

    public void Initialize() => SubscribeToEvents();

    public void SubscribeToEvents()
    {
        // Drops the earlier listener first: Initialize and Start both lead here, and a second
        // listener would answer each switch twice.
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

    protected override void Start() => SubscribeToEvents();

    private void OnValueChanged(bool on)
    {
        if (on)
        {
            OnSelected();
        }
        else
        {
            OnDeselected();
        }
    }

    private void OnSelected()
    {
        // The animation is set up before the event is raised, so listeners run with the sequence
        // already built.
        ShowSelectedAnimation(AnimationSeconds);
        PlaySound();
        onSelected.Invoke(true);
    }

    private void OnDeselected()
    {
        ShowDeselectedAnimation(AnimationSeconds);
        PlaySound();
        onDeselected.Invoke(true);
    }

    private void PlaySound()
    {
        // A toggle without a sound name, or without an injected service, switches silently.
        if (SoundName.Length > 0)
        {
            _soundService?.PlaySound(SoundName);
        }
    }

    /// <summary>
    /// With d = 0.2 the size and colours run from 0 to 0.2 s, and the name fades in from 0.15 to
    /// 0.2 s, once the element has most of its room.
    /// </summary>
    private void ShowSelectedAnimation(float d)
    {
        var sequence = UiTweens.For(SceneObject).Sequence().SetId("UI");
        if (Element != null)
        {
            sequence.Append(Resize(Element, ExpandedSize, d));
        }

        // Placed at 0 rather than appended, so the background is swapped as the growth starts and
        // not after it.
        sequence.InsertCallback(0f, () =>
        {
            if (Background != null && ExpandedBackground != null)
            {
                Background.Sprite = ExpandedBackground;
            }
        });
        Colour(sequence, 0f, ExpandedBackgroundColor, ExpandedLabelColor, d);
        if (NameGroup != null)
        {
            sequence.Insert(0.75f * d, NameGroup.DOFade(1f, 0.25f * d));
        }
    }

    /// <summary>
    /// With d = 0.2 the name fades out in the first 0.05 s, the colours run the full 0.2 s and the
    /// size shrinks from 0.02 to 0.2 s.
    /// </summary>
    private void ShowDeselectedAnimation(float d)
    {
        var sequence = UiTweens.For(SceneObject).Sequence().SetId("UI");
        if (NameGroup != null)
        {
            sequence.Append(NameGroup.DOFade(0f, 0.25f * d));
        }

        Colour(sequence, 0f, NormalBackgroundColor, NormalLabelColor, d);
        if (Element != null)
        {
            sequence.Insert(0.1f * d, Resize(Element, NormalSize, 0.9f * d));
        }

        // At 0.18 s of 0.2 the normal sprite comes back, so the expanded one covers most of the
        // shrinking; without a normal sprite the current one stays.
        sequence.InsertCallback(0.9f * d, () =>
        {
            if (Background != null && NormalBackground != null)
            {
                Background.Sprite = NormalBackground;
            }
        });
    }

    private void Colour(Sequence sequence, float at, Color background, Color label, float d)
    {
        if (Background != null)
        {
            sequence.Insert(at, Background.DOColor(background, d));
        }

        if (Label != null)
        {
            sequence.Insert(at, Label.DOColor(label, d));
        }

        // The icon has no colour of its own and follows the label's.
        if (Icon != null)
        {
            sequence.Insert(at, Icon.DOColor(label, d));
        }
    }

    /// <summary>
    /// Tweens from the element's own preferred size rather than from a fixed one, so no starting
    /// size has to be passed in.
    /// </summary>
    private Tween Resize(LayoutElement element, Vector2 size, float d) =>
        UiTweens.For(SceneObject).To(() => new Vector2(element.PreferredWidth, element.PreferredHeight), v =>
        {
            element.PreferredWidth = v.X;
            element.PreferredHeight = v.Y;
        }, size, d).SetEase(Ease.OutQuad);
}
