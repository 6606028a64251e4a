/*
 * Builds the bard's popup as a scene tree and keeps it in step with the player's choice. Build
 * makes the tree and fills the references that the instance methods use. SetListener has to come
 * before SetData, because the pool passes its listener to a card while spawning it. A pressed card
 * goes through the listener to the controller, which calls SelectReward here; a watched video and
 * a refusal go out the same way with the VipId. The controller calls DeselectAllRewards after
 * SetData and again in the show sequence, so the popup opens with nothing chosen.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.Cascades;
using Duskwold.UI.Screens.Vips.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Vips.Views;

/// <summary>
/// "VIP_POPUP": the visiting bard with what he says, the rewards he offers as cards to choose from, the chosen one,
/// and two ways out: claim it by watching a video, or turn him down (the cross and the back key turn him down too).
/// The cards lie in the layout for their number, the last reward in the first slot. The header shows the rewards'
/// currencies. The video button is not ticked: it can be pressed once a card is chosen.
/// </summary>
public sealed class VipPopup : DuskwoldMenu
{
    public const string Id = "VIP_POPUP";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(VipPopup);
    public const string CloseButtonName = "VipClose";
    public const string VideoButtonName = "VipVideoButton";
    public const string RejectButtonName = "VipRejectButton";
    public const string CardNamePrefix = "VipCard_";
    public const string VideoContext = "VIP";
    public const int MaxCards = 5;
    public const float CardWidth = 250f;
    public const float CardHeight = 320f;
    private const float CardSpacing = 270f;
    private const float FanDegrees = 5f;

    public Text? TitleLabel { get; private set; }
    public Text? MessageLabel { get; private set; }
    public Text? NameLabel { get; private set; }
    private BaseVipWidget? _rewardWidget;
    private SceneObject? _noRewardSelectedMessage;
    private readonly List<VipCharacterUI> _characters = [];
    private VipRewardCardWidgetsPool? _cardsPool;
    /// <summary>
    /// SetCards picks a layout by its position among the children, so they must stay in order of
    /// growing card count.
    /// </summary>
    private SceneObject? _cardSlotsContainer;
    public VideoButton? VideoButton { get; private set; }
    public DuskwoldButtonBase? RejectButton { get; private set; }

    /// <summary>
    /// Without this service SetCards returns before it touches the pool, so no cards are laid out.
    /// </summary>
    [Inject(Optional = true)] private IVipsUIModelsService? _models = null;
    [Inject(Optional = true)] private IUICameraService? _camera = null;

    private IVipPopupWidgetsEventsListener? _listener;
    private IBardVipUIModel? _rewards;

    public override string MenuId => Id;

    public IBaseVipUIModel? InfoModel { get; private set; }

    /// <summary>
    /// Empty until SetData has stored a model.
    /// </summary>
    public string VipId => InfoModel?.Id ?? "";

    /// <summary>
    /// Worked out at each read from the rewards of the last SetData, so SetData has to run before
    /// the menu is shown; until then the list is empty.
    /// </summary>
    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies =>
        _rewards is null ? [] : [.. _rewards.RewardTypes.Select(id => new RelevantCurrencyData(id))];

    /// <summary>
    /// The fixed captions are looked up here, while title, name and message stay empty until
    /// SetData; a later SetData does not renew the captions.
    /// </summary>
    public static SceneObject Build(Texts? texts)
    {
        var (menu, frame) = PanelKit.Menu<VipPopup>("", new Vector2(980f, 1420f), CloseButtonName);
        var content = frame.Content;
        menu.TitleLabel = frame.Title;

        var portrait = UiKit.Placed(content, "Bard", new Vector2(-300f, 420f), new Vector2(260f, 300f));
        var character = UiKit.Icon(portrait, "Picture", "avatar_bard", new Vector2(0f, 30f), 240f).SceneObject.AddComponent<VipCharacterUI>();
        // SetData compares this id with the visitor's to decide whether the picture is shown; a
        // picture for another VIP needs its own id and a place in _characters.
        character.VipId = VipsConstants.BARD_VIP_ID;
        menu._characters.Add(character);
        var plate = UiKit.Placed(portrait, "NamePlate", new Vector2(0f, -120f), new Vector2(280f, 64f));
        UiKit.Backdrop(plate, "Face", UiSprites.Pill, UiPalette.Wood);
        menu.NameLabel = UiKit.Label(UiKit.Stretch(UiKit.Child(plate, "Name")), "", UiKit.SmallSize, Color.White);
        menu.NameLabel.Style = FontStyle.Bold;

        var speech = UiKit.Placed(content, "Speech", new Vector2(150f, 430f), new Vector2(560f, 280f));
        UiKit.Backdrop(speech, "Bubble", UiSprites.Inset, Color.White);
        menu.MessageLabel = UiKit.Label(UiKit.Inset(UiKit.Child(speech, "Message"), 30f, 20f, 30f, 20f), "", UiKit.BodySize, UiPalette.Ink);
        menu.MessageLabel.Wrap = true;

        var cards = UiKit.Placed(content, "Cards", new Vector2(0f, 40f), new Vector2(920f, 400f));
        menu._cardSlotsContainer = Layouts(cards);
        var pool = cards.AddComponent<VipRewardCardWidgetsPool>();
        pool.WidgetTemplate = CardTemplate(BuildingTexts.Get(texts, "UI_VIP_CHOOSE", "UI"));
        pool.WidgetsRoot = UiKit.Stretch(UiKit.Child(cards, "Pool"));
        // The same number caps the cards in SetCards, so the pool's initial size covers the
        // fullest row.
        pool.InitialSize = MaxCards;
        menu._cardsPool = pool;

        // Reward and NoRewardSelected share this panel: SelectReward shows the first and hides the
        // second, DeselectAllRewards does the reverse.
        var chosen = UiKit.Placed(content, "Chosen", new Vector2(0f, -260f), new Vector2(820f, 150f));
        UiKit.Backdrop(chosen, "Face", UiSprites.Panel, UiPalette.ParchmentDark);
        var reward = UiKit.Stretch(UiKit.Child(chosen, "Reward"));
        var widget = reward.AddComponent<BardVipWidget>();
        PanelKit.Text(reward, "Label", BuildingTexts.Get(texts, "UI_VIP_YOU_GET", "UI"), new Vector2(-180f, 0f), new Vector2(380f, 60f), UiKit.BodySize,
            UiPalette.WoodDark, TextAlignment.Right);
        widget.RewardIcon = UiKit.Icon(reward, "Icon", "icon_currency_wood_big_outline", new Vector2(70f, 0f), 110f);
        widget.RewardAmount = PanelKit.Text(reward, "Amount", "", new Vector2(260f, 0f), new Vector2(260f, 80f), UiKit.HeaderSize, UiPalette.Ink, TextAlignment.Left);
        widget.RewardAmount.Style = FontStyle.Bold;
        menu._rewardWidget = widget;
        menu._noRewardSelectedMessage = PanelKit.Text(chosen, "NoRewardSelected", BuildingTexts.Get(texts, "UI_VIP_PICK_REWARD", "UI"), Vector2.Zero,
            new Vector2(780f, 120f), UiKit.BodySize, UiPalette.WoodDark).SceneObject;

        menu.RejectButton = GameKit.Button<DuskwoldButtonBase>(content, RejectButtonName, BuildingTexts.Get(texts, "UI_VIP_REFUSE", "UI"), ButtonStyle.Danger,
            new Vector2(-215f, -530f), new Vector2(380f, 140f));
        menu.VideoButton = VideoButton.Create(content, VideoButtonName, BuildingTexts.Get(texts, "UI_VIP_CLAIM", "UI"), new Vector2(215f, -530f), new Vector2(380f, 140f));
        return menu.SceneObject;
    }

    /// <summary>
    /// The pool hands the listener to a card only on spawning, so cards already laid out keep the
    /// one they had until SetCards spawns them again.
    /// </summary>
    public void SetListener(IVipPopupWidgetsEventsListener listener)
    {
        _listener = listener;
        _cardsPool?.SetListener(listener);
    }

    public void SetData(IBaseVipUIModel info, IBardVipUIModel rewards)
    {
        InfoModel = info;
        _rewards = rewards;
        if (TitleLabel != null)
            TitleLabel.Value = info.TitleLocalized;
        if (MessageLabel != null)
            MessageLabel.Value = info.MessageLocalized;
        if (NameLabel != null)
            NameLabel.Value = info.NameLocalized;
        SetCards(rewards);
        // A visitor whose id no picture carries leaves all of them hidden.
        foreach (var character in _characters)
            character.SceneObject.SetActive(character.VipId == info.Id);
        _cardsPool?.RefreshWidgets();
        VideoButton?.Refresh();
        _camera?.CenterOnBard(info.Id, 0f);
    }

    public IReadOnlyList<VipRewardCardWidget> Cards => _cardsPool?.Widgets ?? [];

    /// <summary>
    /// Called by the controller once it has remembered the index. The pool chooses the matching
    /// card and lets go of the one chosen before. The index should be the RewardIndex of a spawned
    /// card: with another one no card is chosen, yet the panel below is still filled from it.
    /// </summary>
    public void SelectReward(int rewardIndex)
    {
        _cardsPool?.Select(rewardIndex);
        VideoButton?.Refresh();
        if (_rewardWidget != null && InfoModel != null)
        {
            // Filled before it is made active, so the reward chosen earlier does not show first.
            _rewardWidget.SetData(InfoModel, rewardIndex);
            _rewardWidget.SceneObject.SetActive(true);
        }
        _noRewardSelectedMessage?.SetActive(false);
    }

    /// <summary>
    /// Switches the video button off directly instead of through Refresh. It has to run after
    /// SetData, whose own Refresh would otherwise have the last word on the button.
    /// </summary>
    public void DeselectAllRewards()
    {
        _cardsPool?.DeselectAll();
        if (VideoButton != null)
            VideoButton.Interactable = false;
        _rewardWidget?.SceneObject.SetActive(false);
        _noRewardSelectedMessage?.SetActive(true);
    }

    /// <summary>The cross and the back key turn the visit down, as the reject button does.</summary>
    public override void OnCloseButtonClicked() => _listener?.OnRejectButtonClicked(VipId);

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        VideoButton?.Initialize();
        VideoButton?.SetContext(VideoContext);
        RejectButton?.Initialize();
        _cardsPool?.Initialize();
        _rewardWidget?.Initialize();
        foreach (var character in _characters)
            character.Initialize();
    }

    /// <summary>
    /// Takes the parts down in the reverse order of InitializeInternal, the base last.
    /// </summary>
    protected override void DisposeInternal()
    {
        foreach (var character in _characters)
            character.Dispose();
        _rewardWidget?.Dispose();
        _cardsPool?.Dispose();
        RejectButton?.Dispose();
        VideoButton?.Dispose();
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        // Both halves are handed over together, so the button's own subscription starts and ends
        // with the popup's.
        Subscriptions.On(() => VideoButton?.SubscribeToEvents(), () => VideoButton?.UnSubscribeToEvents());
        Subscriptions.Listen(VideoButton?.onVideoWatched, OnVideoWatched);
        Subscriptions.Listen(RejectButton?.onClick, OnRejectPressed);
    }

    /// <summary>
    /// VipId is read when the video has been watched, not when subscribing, so the claim names the
    /// VIP of the latest SetData. The controller refuses it while its chosen index is below 0.
    /// </summary>
    private void OnVideoWatched() => _listener?.OnVipVideoWatched(VipId);

    private void OnRejectPressed() => _listener?.OnRejectButtonClicked(VipId);

    /// <summary>Every card back to the pool, one per reward; with n cards, slot i of layout n − 1 takes card n − 1 − i.</summary>
    private void SetCards(IBardVipUIModel rewards)
    {
        // Leaving here keeps the pool as it was, with any cards from an earlier visit still in
        // place.
        if (_cardsPool is null || _models is null || _cardSlotsContainer is null)
            return;
        _cardsPool.DespawnWidgets();
        // There are only MaxCards layouts, so a sixth reward is dropped. ToList makes the spawning
        // happen once and here; the bare query would spawn again at each pass over it.
        var spawned = _models.GetRewardCardsModels(rewards).Take(MaxCards).Select(_cardsPool.SpawnWidget).ToList();
        // No rewards would make the layout index below −1.
        if (spawned.Count == 0)
            return;
        var layout = _cardSlotsContainer.Children[spawned.Count - 1];
        for (int slotIndex = 0; slotIndex < spawned.Count; slotIndex++)
        {
            // With 3 cards, slot 0 takes card 2, slot 1 card 1 and slot 2 card 0.
            var card = spawned[spawned.Count - 1 - slotIndex];
            var slot = layout.Children[slotIndex];
            card.SceneObject.SetParent(slot);
            // Place and tilt come from the slot as the parent, so the card's own must be zero; a
            // reused card may still carry other values.
            card.SceneObject.RectTransform.AnchoredPosition = Vector2.Zero;
            card.SceneObject.Transform.LocalRotation = Quaternion.Identity;
            // Named after the reward and not the slot, so the name does not depend on how many
            // cards lie in the row.
            card.SceneObject.Name = CardNamePrefix + card.RewardIndex;
        }
    }

    /// <summary>Layout k holds the k + 1 slots of k + 1 cards: side by side, fanned a little, the middle ones higher.</summary>
    private static SceneObject Layouts(SceneObject cards)
    {
        var container = UiKit.Stretch(UiKit.Child(cards, "Layouts"));
        for (int count = 1; count <= MaxCards; count++)
        {
            var layout = UiKit.Stretch(UiKit.Child(container, "Layout" + count));
            // Up to 3 cards keep 270 units between centres. Then 900 / count is smaller: 225 for 4
            // cards and 180 for 5, less than the card width of 250, so neighbours overlap by 25
            // and 70.
            var spacing = Math.Min(CardSpacing, 900f / count);
            for (int i = 0; i < count; i++)
            {
                // Steps from the middle of the row: −1.5, −0.5, 0.5, 1.5 for 4 cards, −2 to 2 for
                // 5. Dividing by 2f keeps the halves; whole-number division would push even rows
                // off centre.
                var offset = i - (count - 1) / 2f;
                // In a row of 5 the outer slots lie at x ±360 and y −36, the middle one at 0, 0.
                var slot = UiKit.Placed(layout, "Slot" + i, new Vector2(offset * spacing, -Math.Abs(offset) * 18f), new Vector2(CardWidth, CardHeight));
                // The minus sign leans the cards outwards: of 5, the leftmost turns by +10 degrees
                // and the rightmost by −10, converted to radians for the quaternion.
                slot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -offset * FanDegrees * MathF.PI / 180f);
            }
        }
        return container;
    }

    /// <summary>
    /// Holds a delegate and not a card, so each call of it builds a separate tree.
    /// </summary>
    private static Template CardTemplate(string choose) => new(nameof(VipRewardCardWidget), () => BuildCard(choose));

    private static SceneObject BuildCard(string chooseText)
    {
        var root = SceneObject.CreateRect(nameof(VipRewardCardWidget));
        root.RectTransform.SizeDelta = new Vector2(CardWidth, CardHeight);
        var card = root.AddComponent<VipRewardCardWidget>();
        // Select turns on this canvas's own sorting to lift the card above neighbours that overlap
        // it in rows of 4 and 5.
        card.Canvas = root.AddComponent<Canvas>();
        card.LoopingGlow = UiKit.Icon(root, "Glow", UiSprites.Glow, Vector2.Zero, CardHeight * 1.35f);
        card.LoopingGlow.Color = UiPalette.KingdomGold.WithAlpha(0.8f);
        // At 320 × 1.35 = 432 units the glow reaches well past the card and would otherwise catch
        // taps meant for its neighbours.
        card.LoopingGlow.RaycastTarget = false;
        // Negative insets push the frame 12 units past each edge, to 274 by 344, so it shows
        // around the card's face.
        var selected = UiKit.Inset(UiKit.Child(root, "Selected"), -12f, -12f, -12f, -12f);
        card.SelectedGroup = selected.AddComponent<CanvasGroup>();
        UiKit.Backdrop(selected, "Frame", UiSprites.Panel, UiPalette.KingdomGold);
        card.Button = GameKit.TapArea<DuskwoldButtonBase>(root, "Button", Vector2.Zero, new Vector2(CardWidth, CardHeight), out var face);
        UiKit.Backdrop(face, "Face", UiSprites.Panel, UiPalette.ParchmentLight);
        card.Icons.Add(UiKit.Icon(face, "Icon", "icon_currency_wood_big_outline", new Vector2(0f, 58f), 150f));
        var amount = PanelKit.Text(face, "Amount", "", new Vector2(0f, -56f), new Vector2(CardWidth - 20f, 66f), UiKit.HeaderSize, UiPalette.Ink);
        amount.Style = FontStyle.Bold;
        card.Amounts.Add(amount);
        // The centre lies at −160 + 34 = −126, so the strip, 52 high, ends 8 units above the
        // card's bottom edge.
        card.UnselectedGroup = UiKit.Placed(face, "Unselected", new Vector2(0f, -CardHeight / 2f + 34f), new Vector2(CardWidth - 30f, 52f));
        UiKit.Backdrop(card.UnselectedGroup, "Strip", UiSprites.Pill, UiPalette.Wood);
        var choose = UiKit.Label(UiKit.Stretch(UiKit.Child(card.UnselectedGroup, "Label")), chooseText, UiKit.SmallSize, Color.White);
        choose.Style = FontStyle.Bold;
        // Keeps the caption from catching the tap meant for the button.
        choose.RaycastTarget = false;
        var burst = UiKit.Placed(root, "Burst", Vector2.Zero, new Vector2(8f)).AddComponent<UiParticleBurster>();
        burst.Sprite = "ui_star";
        burst.ParticleSize = 40f;
        burst.BurstCount = 8;
        burst.Spread = 220f;
        burst.Rise = 260f;
        card.Burst = burst;
        return root;
    }
}
