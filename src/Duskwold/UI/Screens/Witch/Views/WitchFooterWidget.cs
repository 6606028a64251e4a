using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Animation;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Modules.Witch.Domain;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.Common;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Witch.Views;

/// <summary>What the footer's bet selector tells the witch widget.</summary>
public interface IWitchBetSelectorWidgetEventsListener
{
    void OnBetSelected(IWitchBetUIModel bet, bool isLastBet);
}

/// <summary>
/// The witch's part of the footer, beside her button: while she is unlocked, a selector that cycles through the
/// unlocked bets (shown only when there is more than one), a short preview of what the chosen bet draws and the
/// monster eyes she is paid in. The witch's button reads the chosen bet; choosing a bet clears its badge.
/// </summary>
public sealed class WitchFooterWidget : BaseWidget, IWitchBetSelectorWidgetEventsListener
{
    private SceneObject? _unlockedVisuals;
    private WitchBetSelectorWidget? _betSelectorWidget;
    private WitchRewardsFooterWidget? _rewardsWidget;
    private WitchMonsterEyesWidget? _monsterEyesWidget;
    public Indicator? Indicator { get; private set; }

    [Inject(Optional = true)] private IWitchUIService? _witchUiService = null;
    [Inject(Optional = true)] private IGameplayFeaturesUIService? _gameplayFeaturesService = null;
    [Inject(Optional = true)] private Texts? _texts = null;

    public WitchBetSelectorWidget BetSelector => _betSelectorWidget!;

    public WitchRewardsFooterWidget Rewards => _rewardsWidget!;

    public WitchMonsterEyesWidget MonsterEyes => _monsterEyesWidget!;

    /// <summary>Builds the selector and the preview over the witch's footer button.</summary>
    public static WitchFooterWidget Build(SceneObject bar, SceneObject witchButton, Indicator badge)
    {
        var root = UiKit.Placed(bar, "WitchFooterWidget", witchButton.RectTransform.AnchoredPosition, witchButton.RectTransform.SizeDelta);
        var widget = root.AddComponent<WitchFooterWidget>();
        widget.Indicator = badge;
        widget._unlockedVisuals = UiKit.Stretch(UiKit.Child(root, "Unlocked"));
        // shown by the first refresh, once the game knows whether the witch is open: the eyes are not read before
        widget._unlockedVisuals.SetActive(false);
        // the selector sits on the button's upper rim, clear of the badge on its right, of the heroes' button on its
        // left and of the middle of the witch's own face, so a tap there still opens the witch
        var size = witchButton.RectTransform.SizeDelta;
        widget._betSelectorWidget = WitchBetSelectorWidget.Create(widget._unlockedVisuals, new Vector2(-size.X * 0.22f, size.Y * 0.45f));
        // the eyes she is paid in float over the strip beside her, the preview of a chosen bet above them
        widget._monsterEyesWidget = WitchMonsterEyesWidget.Create(widget._unlockedVisuals, new Vector2(0f, size.Y * 2f));
        widget._rewardsWidget = WitchRewardsFooterWidget.Create(widget._unlockedVisuals, new Vector2(0f, size.Y * 3.1f));
        return widget;
    }

    public void Refresh()
    {
        var unlocked = _gameplayFeaturesService?.IsWitchUnlocked ?? true;
        _unlockedVisuals!.SetActive(unlocked);
        if (!unlocked || _witchUiService == null)
        {
            return;
        }

        _monsterEyesWidget!.Refresh();
        _betSelectorWidget!.SetData(_witchUiService.CreateBetSelectorUIModel(), this);
        _betSelectorWidget.Refresh();
        _witchUiService.SelectedBetId = _betSelectorWidget.SelectedBet?.Id;
    }

    public void OnBetSelected(IWitchBetUIModel bet, bool isLastBet)
    {
        _witchUiService?.ChooseBet(bet.Id);
        Indicator?.Refresh();
        _rewardsWidget!.Show(bet.Id, isLastBet ? _texts?.Get("UI_MAX", "UI") ?? "MAX" : bet.CardsToDrawFormatted);
    }

    protected override void InitializeInternal()
    {
        _betSelectorWidget!.Initialize();
        _rewardsWidget!.Initialize();
        _monsterEyesWidget!.Initialize();
    }

    protected override void DisposeInternal()
    {
        _betSelectorWidget!.Dispose();
        _rewardsWidget!.Dispose();
        _monsterEyesWidget!.Dispose();
    }

    protected override void SubscribeToEventsInternal()
    {
        Subscriptions.On(_betSelectorWidget!.SubscribeToEvents, _betSelectorWidget!.UnSubscribeToEvents);
        Subscriptions.On(_monsterEyesWidget!.SubscribeToEvents, _monsterEyesWidget!.UnSubscribeToEvents);
    }

    /// <summary>The monster eyes change as they are made, spent and won: their display follows every frame.</summary>
    protected override void Update()
    {
        if (_unlockedVisuals is { ActiveSelf: true })
            _monsterEyesWidget!.Tick(SceneObject.Engine?.Time.DeltaTime ?? 0f);
    }
}

/// <summary>A bet's look in the selector or the preview: the bet it stands for and its label.</summary>
public sealed class WitchBetVisual : SceneComponent
{
    public string BetId = "";
    public Text? MultiplierLabel { get; private set; }

    public void SetMultiplierText(string text) => MultiplierLabel!.Value = text;

    /// <summary>The visual of <paramref name="betId"/> gets the text and shows, the others hide; with none of that bet, the last one stands in.</summary>
    public static void ShowOnly(IReadOnlyList<WitchBetVisual> visuals, string betId, string text)
    {
        var shown = visuals.FirstOrDefault(v => v.BetId == betId) ?? visuals[^1];
        foreach (var visual in visuals)
        {
            visual.SceneObject.SetActive(visual == shown);
        }

        shown.SetMultiplierText(text);
    }

    public static List<WitchBetVisual> Create(SceneObject parent, Vector2 size, string icon, Color plate, Color text)
    {
        string[] bets = [WitchConstants.BET_1, WitchConstants.BET_2, WitchConstants.BET_3, WitchConstants.BET_4];
        var visuals = new List<WitchBetVisual>();
        for (var i = 0; i < bets.Length; i++)
        {
            var root = UiKit.Stretch(UiKit.Child(parent, bets[i]));
            UiKit.Backdrop(root, "Plate", UiSprites.Pill, plate);
            // the bigger the bet, the more eyes on its plate
            UiKit.Icon(root, "Icon", icon, new Vector2(-size.X / 2f + size.Y / 2f + 4f, 0f), size.Y * (0.7f + 0.06f * i));
            var label = UiKit.Label(UiKit.Inset(UiKit.Stretch(UiKit.Child(root, "Label")), size.Y, 0f, 8f, 0f), "", UiKit.SmallSize, text);
            label.Style = FontStyle.Bold;
            label.RaycastTarget = false;
            var visual = root.AddComponent<WitchBetVisual>();
            visual.BetId = bets[i];
            visual.MultiplierLabel = label;
            visuals.Add(visual);
        }

        return visuals;
    }
}

/// <summary>
/// Cycles through the unlocked bets; each press moves to the next one and tells the listener. On the largest a
/// turning arrow on its corner shows that the next press goes back to the smallest.
/// </summary>
public sealed class WitchBetSelectorWidget : BaseWidget
{
    public const string ButtonName = "WitchBetSelectorButton";
    public const string WayBackName = "WitchBetWayBack";

    private DuskwoldButtonBase? _selectorButton;
    private SceneObject? _wayBack;
    private List<WitchBetVisual> _buttonVisuals = [];

    private IWitchBetSelectorUIModel? _model;
    private IWitchBetSelectorWidgetEventsListener? _listener;
    private int _index;

    public IWitchBetUIModel? SelectedBet => _model is { Bets.Count: > 0 } model ? model.Bets[Math.Clamp(_index, 0, model.Bets.Count - 1)] : null;

    public static WitchBetSelectorWidget Create(SceneObject parent, Vector2 position)
    {
        var size = new Vector2(124f, 48f);
        var button = GameKit.TapArea<DuskwoldButtonBase>(parent, ButtonName, position, size, out var content);
        var widget = button.SceneObject.AddComponent<WitchBetSelectorWidget>();
        widget._selectorButton = button;
        widget._buttonVisuals = WitchBetVisual.Create(content, size, "icon_currency_monster_eye", UiPalette.Ink, UiPalette.ParchmentLight);
        widget._wayBack = Indicator.Mark(content, WayBackName, new Vector2(size.X / 2f, size.Y / 2f), UiPalette.KingdomBlue, "↺");
        widget._wayBack.SetActive(false);
        return widget;
    }

    public void SetData(IWitchBetSelectorUIModel model, IWitchBetSelectorWidgetEventsListener listener)
    {
        _model = model;
        _listener = listener;
    }

    public void Refresh()
    {
        SceneObject.SetActive(_model is { Bets.Count: > 1 });
        if (SelectedBet is { } bet)
        {
            WitchBetVisual.ShowOnly(_buttonVisuals, bet.Id, bet.CostFormatted);
        }

        _wayBack?.SetActive(_model is { Bets.Count: > 1 } model && _index == model.Bets.Count - 1);
    }

    protected override void InitializeInternal()
    {
        _index = 0;
        _selectorButton!.Initialize();
    }

    protected override void DisposeInternal() => _index = 0;

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(_selectorButton!.onClick, OnPressed);

    private void OnPressed()
    {
        if (_model is not { Bets.Count: > 0 } model)
        {
            return;
        }

        _index = Math.Clamp((_index + 1) % model.Bets.Count, 0, model.Bets.Count - 1);
        Refresh();
        _listener?.OnBetSelected(SelectedBet!, _index == model.Bets.Count - 1);
    }
}

/// <summary>A short float over the witch's button: the cards the chosen bet draws, "MAX" for the largest.</summary>
public sealed class WitchRewardsFooterWidget : BaseWidget
{
    public const string ShowState = "Show";
    public const string HiddenState = "Hidden";
    public const float ShowSeconds = 1.6f;

    public Animator? Animator { get; private set; }
    private List<WitchBetVisual> _visuals = [];

    public bool IsShowing => Animator?.CurrentState == ShowState;

    public string ShownText => _visuals.First(v => v.SceneObject.ActiveSelf).MultiplierLabel!.Value;

    public static WitchRewardsFooterWidget Create(SceneObject parent, Vector2 position)
    {
        var size = new Vector2(130f, 56f);
        var root = UiKit.Placed(parent, "WitchRewardsPreview", position, size);
        root.AddComponent<CanvasGroup>().Alpha = 0f;
        var widget = root.AddComponent<WitchRewardsFooterWidget>();
        widget._visuals = WitchBetVisual.Create(root, size, "card_witch_x1", UiPalette.KingdomGold, UiPalette.WoodDark);
        widget.Animator = root.AddComponent<Animator>();
        widget.Animator.Controller = Controller();
        return widget;
    }

    public void Show(string betId, string multiplierText)
    {
        WitchBetVisual.ShowOnly(_visuals, betId, multiplierText);
        Animator!.Play(ShowState);
    }

    /// <summary>Hidden until shown; then it rises in, holds and fades, back to hidden.</summary>
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController { DefaultState = HiddenState };
        controller.AddState(HiddenState, new AnimationClip(HiddenState, 0f, sample: (root, _) => Pose(root, 0f)));
        controller.AddState(ShowState, new AnimationClip(ShowState, ShowSeconds, sample: (root, time) => Pose(root, Visibility(time))))
            .AddTransition(HiddenState).AtExitTime();
        return controller;
    }

    private static float Visibility(float time) => time < 0.2f ? time / 0.2f : time < 1.2f ? 1f : Math.Clamp(1f - (time - 1.2f) / 0.4f, 0f, 1f);

    private static void Pose(SceneObject root, float visibility)
    {
        if (root.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = visibility;
        }

        root.Transform.LocalScale = new Vector3(0.8f + 0.2f * visibility);
    }
}
