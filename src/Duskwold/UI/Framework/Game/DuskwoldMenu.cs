using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.Framework.Audio;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Framework.Game;

/// <summary>
/// The base of every game screen and popup view: its menu id, close button, open and close sounds, show and hide
/// animation (its own or the standard 0.2 s fade), and what the HUD does around it: background, footer, full-screen
/// flag and the currencies the bar shows while it has the focus. Its controller is named after it + "Controller".
/// </summary>
public abstract class DuskwoldMenu : Menu
{
    public const float StandardFadeSeconds = 0.2f;
    public const string DefaultShowSound = "MenuOpen";
    public const string DefaultHideSound = "MenuClose";

    public bool Fullscreen { get; set; }
    /// <summary>Whether the workers counter shows on the currencies bar while the view has the focus.</summary>
    public bool ShowWorkersInfo { get; set; }
    public DuskwoldButtonBase? DuskCloseButton { get; set; }
    public EBackground backgroundType = EBackground.None;
    public MenuAnimation? MenuAnimation { get; set; }
    /// <summary>The full-screen transition navigation plays over the jump to this view; None opens it as any menu.</summary>
    public eMenuTransition MenuTransition { get; set; } = eMenuTransition.None;
    public string ShowSound { get; set; } = DefaultShowSound;
    public string HideSound { get; set; } = DefaultHideSound;

    [Inject(Optional = true)] protected DuskwoldUISystem? _uiSystem = null;
    [Inject(Optional = true)] private ISoundService? _soundService = null;

    private Sequence? _sequence;

    /// <summary>The view's menu id, a constant of each view ("VILLAGE_MAIN_MENU", "BUILDING"...).</summary>
    public abstract string MenuId { get; }

    public virtual FooterGroupSettings? FooterGroupSettings { get; set; }

    public virtual IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies => [];

    public virtual bool PreShow_ShowRelevantCurrencies => true;

    public EBackground BackgroundType => backgroundType;

    public bool HasMenuTransition => MenuTransition != eMenuTransition.None;

    public bool IsFullscreen => Fullscreen;

    /// <summary>The UI system the view reports to (injected, or set by whoever builds the view).</summary>
    public DuskwoldUISystem? UISystem
    {
        get => _uiSystem;
        set => _uiSystem = value;
    }

    protected override void InitializeInternal()
    {
        MenuAnimation?.Initialize();
        DuskCloseButton?.Initialize();
    }

    protected override void DisposeInternal()
    {
        DuskCloseButton?.Dispose();
        MenuAnimation?.Dispose();
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(DuskCloseButton?.onClick, OnCloseButtonClicked);

    protected override Sequence ShowInternal()
    {
        if (CanvasGroup is { } group)
        {
            group.Alpha = 1f;
        }

        return Animate(ShowSound, true);
    }

    protected override Sequence HideInternal() => Animate(HideSound, false);

    protected override void ShowInstantlyInternal()
    {
        if (MenuAnimation == null)
        {
            // a menu that fades has its group at 0 since its last hide: shown at once, it must not stay see-through
            // (drawn at 0 and passed over by every tap, while the stack holds it as shown)
            if (CanvasGroup is { } group)
            {
                group.Alpha = 1f;
            }
        }
        else if (SceneObject.ActiveInHierarchy)
        {
            MenuAnimation.ShowInstantly();
        }
    }

    protected override void HideInstantlyInternal()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            MenuAnimation?.HideInstantly();
        }
    }

    protected internal override void GainFocusInternal()
    {
        base.GainFocusInternal();
        ShowRelevantCurrencies();
    }

    /// <summary>Puts the view's currencies on the bar: as it gains the focus, and already as the menu over it starts to
    /// go, so the leaving menu's pills do not lie over the screen coming back (its header's buttons).</summary>
    public void ShowRelevantCurrencies()
    {
        if (PreShow_ShowRelevantCurrencies)
        {
            _uiSystem?.RelevantCurrenciesWidget.SetData(PreShow_GetRelevantCurrencies, ShowWorkersInfo);
        }
    }

    private Sequence Animate(string sound, bool show)
    {
        _sequence?.Complete(withCallbacks: true);
        _sequence = NewSequence();
        _sequence.AppendCallback(() => _soundService?.PlaySound(sound));
        if (MenuAnimation != null)
        {
            _sequence.Append(show ? MenuAnimation.Show() : MenuAnimation.Hide());
        }
        else if (CanvasGroup is { } group)
        {
            _sequence.Append(show ? UIAnimations.FadeIn(group, StandardFadeSeconds) : UIAnimations.FadeOut(group, StandardFadeSeconds));
        }

        return _sequence;
    }
}
