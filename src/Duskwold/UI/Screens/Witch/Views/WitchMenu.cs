using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Audio.Domain;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Shell.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Witch.Views;

/// <summary>
/// "WITCH": one reading. The major card names the reward; the minor cards turn over one after another and each
/// sends its power flying to the multiplier bar as sparks, which fill it towards the next multiplier as they land;
/// the amount grows with it. A video card waits, dimmed, for its video, and flies its power once it was watched. Each
/// card that turns swells once and sounds a note a little higher than the one before; the multiplier swells as it
/// reaches a new one, the amount as it is multiplied. A card of power 1 shows no power. Until the row has turned and
/// its power has landed, neither the claim nor the way out can be taken. A time skip is claimed under an hourglass
/// that tells the time skipped and then what it made, before the menu closes.
/// </summary>
public sealed class WitchMenu : DuskwoldMenu
{
    public const string Id = "WITCH";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(WitchMenu);
    public const string CloseButtonName = "WitchCloseButton";
    public const string ClaimButtonName = "WitchClaimButton";
    public const string VideoButtonName = "WitchVideoButton";
    public const string VideoContext = "WITCH_VIDEO";
    public const string MajorCardName = "WitchMajorCard";
    public const string AmountLabelName = "WitchAmount";
    public const string MultiplierLabelName = "WitchMultiplier";
    public const int MaxCards = 12;
    public const float RevealSeconds = 0.3f;
    public const float RowWidth = 860f;
    public const float CardWidth = 130f;
    /// <summary>The card at which the turning note reaches its highest pitch, and that pitch.</summary>
    public const int CardsForMaxPitch = 10;
    public const float MaxPitch = 2f;
    public const float PunchSeconds = 0.2f;
    /// <summary>The amount's swell sounds a step higher at each enlargement of a reading, the last step repeating.</summary>
    private static readonly float[] EnlargePitches = [1f, 1.26f, 1.5f];
    /// <summary>A time skip's claim: when its production shows (and is paid), when the hourglass fades, when the menu closes.</summary>
    public const float ChronomancyResourcesAt = 1.0f;
    public const float ChronomancyEndAt = 2.4f;
    public const float ChronomancyFinishAt = 2.7f;

    private SceneObject? _majorCard;
    private Image? _majorIcon;
    private Text? _rewardName;
    private Image? _amountIcon;
    public Text? AmountLabel { get; private set; }
    private Text? _multiplierLabel;
    public WitchRewardMultiplierProgressWidget? Progress { get; private set; }
    public SceneObject? Row { get; private set; }
    private SceneObject? _flightLayer;
    private WitchChronomancyWidget? _chronomancy;
    private readonly List<SceneObject> _cards = [];
    public DuskwoldButtonBase? ClaimButton { get; private set; }
    public DuskwoldButtonBase? VideoButton { get; private set; }

    private IWitchRewardUIModel? _model;
    private int _revealed;
    private float _sinceReveal;
    private bool _claimed;
    private bool _videoOffered;
    private int _shownMultiplier;
    private int _enlargeSoundsPlayed;

    /// <summary>The amount the finished row's text was written for: written again only when it changes (a video's card).</summary>
    private double _shownFinalAmount = double.NaN;
    private bool _finishShown;
    private float _claimTime = -1f;
    private bool _chronomancyPaid;
    private readonly List<WitchPowerFlight> _flights = [];
    private readonly Subscriptions _untilDisposed = new();

    [Inject] private IScreenSounds? _sounds = null;
    [Inject] private IWitchUIService? _witchUi = null;
    [Inject(Optional = true)] private ISelect2dUIService? _input = null;

    /// <summary>The input lock taken by this reading, so it lifts only its own.</summary>
    private bool _holdsInput;

    public override string MenuId => Id;

    public IWitchMenuEventsListener? Listener { get; set; }

    /// <summary>The shown major card, where claimed currencies start their flight.</summary>
    public SceneObject? RewardSourceObject => _majorCard;

    /// <summary>Every card of the row has turned and its power has reached the bar.</summary>
    public bool IsDrawFinished => _model != null && _revealed >= _model.MinorCount && _flights.Count == 0 && Progress!.HasFinishedAnimating;

    /// <summary>The multiplier bar.</summary>
    public WitchRewardMultiplierProgressWidget MultiplierProgress => Progress!;

    /// <summary>The time skip's claim, over the reading.</summary>
    public WitchChronomancyWidget Chronomancy => _chronomancy!;

    /// <summary>Cards whose power is still flying to the bar.</summary>
    public int FlightsInProgress => _flights.Count;

    /// <summary>A claim is still being shown (a time skip's hourglass).</summary>
    public bool IsClaiming => _claimTime >= 0f;

    public void SetReward(IWitchRewardUIModel model)
    {
        _model = model;
        _revealed = 0;
        _sinceReveal = 0f;
        _claimed = false;
        _videoOffered = false;
        _shownMultiplier = 0;
        _enlargeSoundsPlayed = 0;
        _shownFinalAmount = double.NaN;
        _finishShown = false;
        _claimTime = -1f;
        _chronomancyPaid = false;
        foreach (var flight in _flights)
        {
            flight.Finish(Progress!);
        }

        _flights.Clear();
        _chronomancy!.SceneObject.SetActive(false);
        // the bet's own power is on the bar before any card turns
        Progress!.ResetPower();
        Progress.AddPower(model.BasePower);
        UiKit.Named(_majorIcon!, model.MajorIcon, slice: false);
        _rewardName!.Value = model.RewardName;
        UiKit.Named(_amountIcon!, model.ResourceIcon, slice: false);
        for (var i = 0; i < _cards.Count; i++)
        {
            _cards[i].SetActive(i < model.MinorCount);
        }

        LayOutRow(model.MinorCount);
        Refresh();
    }

    /// <summary>
    /// The video offer closed: a watched video makes the video card count at full power, and its power flies to the
    /// bar; a refusal leaves it dimmed.
    /// </summary>
    public void ResumeAfterVideoPopup(bool videoWatched)
    {
        if (videoWatched)
        {
            _model?.ApplyVideoMultiplier();
        }

        _videoOffered = true;
        if (videoWatched && _model != null)
        {
            // the video card shows the power it now gives, with its note, and sends it on; the amount grows when it lands
            for (var i = 0; i < _model.MinorCount && i < _cards.Count; i++)
            {
                if (_model.IsVideo(i))
                {
                    Punch(_cards[i].FindChild("Power")!);
                    LaunchPower(i);
                    _sounds?.PlaySound(eSound.WitchVideoCardActivation);
                }
            }

            _finishShown = false;
        }

        Refresh();
        HoldInput();
    }

    /// <summary>Asks for the video offer of the reading's video card; a reading without one has nothing to offer.</summary>
    public void ShowVideoPopup()
    {
        if (_model is not { HasVideoReward: true })
        {
            global::Duskwold.Framework.FrameworkLog.Error("tried to show video popup but current reward does not have video card!");
            return;
        }

        Listener?.OnShouldShowVideoPopup();
    }

    public override void OnCloseButtonClicked()
    {
        if (IsDrawFinished && !IsClaiming)
        {
            base.OnCloseButtonClicked();
        }
    }

    public override void OnAndroidBackButtonClicked()
    {
        if (IsDrawFinished && !IsClaiming)
        {
            base.OnAndroidBackButtonClicked();
        }
    }

    public static SceneObject Build(Texts? texts)
    {
        string Text(string key) => texts?.Get(key, WitchScreens.Sheet) ?? key;
        var (menu, frame) = FramedMenu.Build<WitchMenu>(Text("UI_WITCH_TITLE"), new Vector2(980f, 1300f), new Vector2(0f, -20f), CloseButtonName);
        var content = frame.Content;

        var major = UiKit.Placed(content, MajorCardName, new Vector2(0f, 300f), new Vector2(300f, 420f));
        UiKit.Backdrop(major, "Glow", UiSprites.Glow, UiPalette.KingdomGold.WithAlpha(0.6f));
        menu._majorIcon = UiKit.Icon(major, "Card", "card_witch_resource", Vector2.Zero, 380f);
        menu._majorCard = major;
        menu._rewardName = Label(content, "RewardName", new Vector2(0f, 50f), new Vector2(700f, 70f), UiKit.HeaderSize, UiPalette.WoodDark);

        var row = UiKit.Placed(content, "MinorArcana", new Vector2(0f, -110f), new Vector2(RowWidth, 200f));
        menu.Row = row;
        for (var i = 0; i < MaxCards; i++)
        {
            var card = UiKit.Placed(row, "MinorCard" + i, Vector2.Zero, new Vector2(CardWidth, 190f));
            UiKit.Icon(card, "Card", "card_witch_x1", Vector2.Zero, 180f);
            var plate = UiKit.Placed(card, "Power", new Vector2(0f, -78f), new Vector2(100f, 50f));
            UiKit.Backdrop(plate, "Plate", UiSprites.Pill, UiPalette.Ink);
            Label(UiKit.Stretch(UiKit.Child(plate, "Text")), "", Vector2.Zero, Vector2.Zero, UiKit.SmallSize, UiPalette.ParchmentLight, stretch: true);
            card.SetActive(false);
            menu._cards.Add(card);
        }

        var bar = ProgressBarKit.SliderBar(content, "MultiplierBar", new Vector2(-60f, -290f), new Vector2(620f, 60f), UiPalette.KingdomGold);
        menu._multiplierLabel = Label(content, MultiplierLabelName, new Vector2(330f, -290f), new Vector2(140f, 70f), UiKit.HeaderSize, UiPalette.WoodDark);
        menu.Progress = WitchRewardMultiplierProgressWidget.Create(bar, menu._multiplierLabel);

        var amount = UiKit.Placed(content, "Amount", new Vector2(0f, -400f), new Vector2(560f, 100f));
        UiKit.Backdrop(amount, "Plate", UiSprites.Pill, UiPalette.WoodDark);
        menu._amountIcon = UiKit.Icon(amount, "Icon", "icon_currency_wood", new Vector2(-200f, 0f), 80f);
        menu.AmountLabel = Label(amount, AmountLabelName, new Vector2(50f, 0f), new Vector2(380f, 80f), UiKit.HeaderSize, UiPalette.ParchmentLight);

        menu.VideoButton = GameKit.Button<DuskwoldButtonBase>(content, VideoButtonName, Text("UI_WITCH_VIDEO"), ButtonStyle.Premium, new Vector2(-215f, -540f),
            new Vector2(380f, 130f), ScreenIconNames.Video);
        menu.ClaimButton = GameKit.Button<DuskwoldButtonBase>(content, ClaimButtonName, Text("UI_WITCH_CLAIM"), ButtonStyle.Confirm, new Vector2(215f, -540f),
            new Vector2(380f, 130f));
        // the sparks fly over everything of the reading; the time skip's claim covers it all
        menu._flightLayer = UiKit.Stretch(UiKit.Child(content, "PowerFlights"));
        menu._chronomancy = WitchChronomancyWidget.Create(content);
        return menu.SceneObject;
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        Progress!.Initialize();
        _chronomancy!.Initialize();
        _untilDisposed.Listen(ClaimButton?.onClick, OnClaimClicked);
        _untilDisposed.Listen(VideoButton?.onClick, ShowVideoPopup);
    }

    protected override void DisposeInternal()
    {
        ReleaseInput();
        _untilDisposed.Clear();
        _chronomancy!.Dispose();
        Progress!.Dispose();
        base.DisposeInternal();
    }

    protected internal override void GainFocusInternal()
    {
        base.GainFocusInternal();
        HoldInput();
    }

    /// <summary>A menu over the reading (a popup, an error) takes taps: the reading's lock waits until it is back on top.</summary>
    protected internal override void LoseFocusInternal()
    {
        ReleaseInput();
        base.LoseFocusInternal();
    }

    protected override void PreHide()
    {
        ReleaseInput();
        base.PreHide();
    }

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        AdvanceReading(deltaTime);
        HoldInput();
    }

    /// <summary>
    /// No tap reaches the world or any screen while the reading shows something the player waits on: from the moment
    /// the menu stands on top until the row has turned and its power has landed (again while a watched video's power flies),
    /// and while a claim is shown. Once it is done the claim, the video offer and the way out take taps. A lock held by
    /// someone else (a tutorial's, which lets its own element through) is theirs: it is neither taken over nor lifted.
    /// </summary>
    private void HoldInput()
    {
        var hold = _model != null && IsVisible && HasFocus && !IsTransitioning && (!IsDrawFinished || IsClaiming);
        if (!hold)
        {
            ReleaseInput();
        }
        else if (!_holdsInput && _input is { IsLocked: false } input)
        {
            input.Lock();
            _holdsInput = true;
        }
    }

    private void ReleaseInput()
    {
        if (!_holdsInput)
        {
            return;
        }

        _holdsInput = false;
        if (_input is { } input && input.LockedElementName == Select2dUIService.UI_SELECT_LOCK_ID)
        {
            input.Unlock();
        }
    }

    private void AdvanceReading(float deltaTime)
    {
        if (_model is not { } model)
        {
            return;
        }

        if (IsClaiming)
        {
            AdvanceClaim(deltaTime);
            return;
        }

        // backwards by index: a landed flight leaves the list without a copy of it each frame
        for (var i = _flights.Count - 1; i >= 0; i--)
        {
            var flight = _flights[i];
            flight.Tick(deltaTime, Progress!);
            if (flight.IsFinished)
            {
                _flights.RemoveAt(i);
            }
        }

        Progress!.Tick(deltaTime);
        ShowAmount(model);
        if (_revealed < model.MinorCount)
        {
            _sinceReveal += deltaTime;
            if (_sinceReveal >= RevealSeconds)
            {
                _sinceReveal = 0f;
                _revealed++;
                Refresh();
                CardTurned(_revealed - 1);
            }
        }
        else if (!_finishShown && IsDrawFinished)
        {
            _finishShown = true;
            Refresh();
            Enlarge();
        }
    }

    /// <summary>The note of the card at <paramref name="index"/>: 1 at the first card, rising evenly to <see cref="MaxPitch"/> at the eleventh and after.</summary>
    public static float ActivationPitch(int index) => 1f + (MaxPitch - 1f) * Math.Clamp(index / (float)CardsForMaxPitch, 0f, 1f);

    private void CardTurned(int index)
    {
        if (_model is not { } model || index < 0 || index >= _cards.Count)
        {
            return;
        }

        Punch(_cards[index]);
        LaunchPower(index);
        if (model.IsVideo(index))
        {
            _sounds?.PlaySound(eSound.WitchVideoCardActivation);
        }
        else
        {
            _sounds?.PlaySound(eSound.WitchCardActivation, ActivationPitch(index));
        }
    }

    /// <summary>The card's power leaves it for the bar; a card with none (a video card not yet watched) sends nothing.</summary>
    private void LaunchPower(int index)
    {
        var power = _model!.Power(index);
        if (power <= 0)
        {
            return;
        }

        var from = Row!.RectTransform.AnchoredPosition + _cards[index].RectTransform.AnchoredPosition;
        _flights.Add(WitchPowerFlight.Launch(_flightLayer!, index, from, Progress!.AttractorTarget.RectTransform.AnchoredPosition, power));
    }

    /// <summary>While the bar fills the amount follows the multiplier it shows; once all has landed it is the reading's own.</summary>
    private void ShowAmount(IWitchRewardUIModel model)
    {
        var multiplier = Math.Max(1, (int)MathF.Floor(Progress!.CurrentMultiplier));
        if (IsDrawFinished)
        {
            if (!model.CurrentAmount.Equals(_shownFinalAmount))
            {
                _shownFinalAmount = model.CurrentAmount;
                AmountLabel!.Value = model.GetAmountFormatted(true, -1);
            }
        }
        else if (multiplier != _shownMultiplier)
        {
            _shownMultiplier = multiplier;
            AmountLabel!.Value = model.FormatAmount(model.BaseAmount * multiplier);
        }
    }

    /// <summary>
    /// A time skip's claim: the hourglass tells the time, then what it made comes up and is paid (read before the
    /// reward is claimed, since the claim ends it), the hourglass fades and the menu closes.
    /// </summary>
    private void AdvanceClaim(float deltaTime)
    {
        _claimTime += deltaTime;
        _chronomancy!.Tick(deltaTime);
        if (!_chronomancyPaid && _claimTime >= ChronomancyResourcesAt)
        {
            _chronomancyPaid = true;
            if (_witchUi?.CreateChronomancyVideoModel() is { } produced)
            {
                _chronomancy.ShowResources(_model!.HasVideoMultiplierApplied ? produced.AfterModelsOrdered : produced.BeforeModelsOrdered);
            }

            Listener?.OnRewardClaimed();
        }

        if (_claimTime >= ChronomancyEndAt)
        {
            _chronomancy.AnimationEnd();
        }

        if (_claimTime >= ChronomancyFinishAt)
        {
            _claimTime = -1f;
            ReleaseInput();
            Listener?.OnClaimAnimationFinished();
        }
    }

    /// <summary>The amount swells each time it is multiplied.</summary>
    private void Enlarge()
    {
        Punch(AmountLabel!.SceneObject.Parent!);
        _sounds?.PlaySound(eSound.WitchAmountEnlarge, EnlargePitch(_enlargeSoundsPlayed++));
    }

    /// <summary>The pitch of a reading's enlargement by its count from 0.</summary>
    public static float EnlargePitch(int enlargement) => EnlargePitches[Math.Clamp(enlargement, 0, EnlargePitches.Length - 1)];

    /// <summary>The witch's screens' one swell: a thing that changed grows and settles back.</summary>
    internal static void Punch(SceneObject target, float strength = 0.25f)
    {
        target.Transform.LocalScale = Vector3.One;
        target.Transform.DOPunchScale(new Vector3(strength), PunchSeconds, 0, 1f);
    }

    private void Refresh()
    {
        if (_model is not { } model)
        {
            return;
        }

        for (var i = 0; i < model.MinorCount && i < _cards.Count; i++)
        {
            var card = _cards[i];
            var turned = i < _revealed;
            var picture = card.FindChild("Card")!.GetComponent<Image>()!;
            UiKit.Named(picture, turned ? (model.IsVideo(i) ? "card_witch_video" : CardIcon(model, i)) : "card_witch_back", slice: false);
            picture.Desaturation = turned && model.IsVideo(i) && !model.HasVideoMultiplierApplied ? 0.8f : 0f;
            // a card's power is told from 2 up
            card.FindChild("Power")!.SetActive(turned && model.Power(i) >= 2);
            card.FindChild("Power")!.FindChild("Text")!.GetComponent<Text>()!.Value = model.PowerFormatted(i);
        }

        ShowAmount(model);
        var finished = IsDrawFinished && !_claimed;
        ClaimButton!.Interactable = finished;
        VideoButton!.SceneObject.SetActive(finished && model.HasVideoReward && !model.HasVideoMultiplierApplied && !_videoOffered);
    }

    private static string CardIcon(IWitchRewardUIModel model, int index) => "card_witch_x" + model.PowerFormatted(index).TrimStart('+');

    /// <summary>
    /// The gap between the cards of a row of <paramref name="count"/>: one or two cards stand side by side in the
    /// middle; from three on the row is spread over its whole width, and a row wider than that overlaps (a negative gap).
    /// </summary>
    public static float RowSpacing(int count) => count < 3 ? 0f : (RowWidth - CardWidth * count) / (count - 1);

    private void LayOutRow(int count)
    {
        var spacing = RowSpacing(count);
        var width = count * CardWidth + Math.Max(0, count - 1) * spacing;
        for (var i = 0; i < count && i < _cards.Count; i++)
        {
            _cards[i].RectTransform.AnchoredPosition = new Vector2(-width / 2f + CardWidth / 2f + i * (CardWidth + spacing), 0f);
        }
    }

    private void OnClaimClicked()
    {
        if (!IsDrawFinished || _claimed)
        {
            return;
        }

        _claimed = true;
        Refresh();
        if (_model!.IsChronomancyReward)
        {
            _claimTime = 0f;
            _chronomancy!.StartAnimation(_model.GetAmountFormatted(true, -1));
            return;
        }

        Listener?.OnRewardClaimed();
        Listener?.OnClaimAnimationFinished();
    }

    private static Text Label(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize, Color color, bool stretch = false)
    {
        var label = UiKit.Label(stretch ? parent : UiKit.Placed(parent, name, position, size), "", fontSize, color);
        label.Style = FontStyle.Bold;
        label.RaycastTarget = false;
        return label;
    }
}
