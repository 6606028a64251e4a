using System.Globalization;
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Async;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Screens.Rewards.Services;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.RewardSlot;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Rewards.Views;

/// <summary>
/// "REWARDS": a batch in pages of nine slots that appear one after another. The batch was credited when the menu
/// opened; leaving a page (the next button or the back key) flies its currencies to their counters, which only move
/// them, and the last page closes the menu. The panel is as tall as its first page's rows of slots.
/// </summary>
public sealed class RewardsMenu : DuskwoldMenu
{
    public const string Id = "REWARDS";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(RewardsMenu);
    public const string NextButtonName = "RewardsNextButton";
    public const string SlotNamePrefix = "RewardSlot_";
    public const int PageSize = 9;
    public const float AppearInterval = 0.1f;
    private static readonly Vector2 SlotStep = new(290f, 300f);
    private const int MaxRows = PageSize / 3;
    private const float FullHeight = 1340f;
    private const float PageY = -430f;
    private const float NextY = -545f;

    [Inject] private IRewardsUIService _rewardsService = null!;
    [Inject] private Texts? _texts = null;

    private MenuFrame? _frame;
    private SceneObject? _slotsContainer;
    public DuskwoldButtonBase? NextButton { get; private set; }
    private SceneObject? _pageContent;
    private Duskwold.Engine.UI.Text? _pageLabel;
    public Duskwold.Engine.UI.Text? TitleLabel { get; private set; }

    private readonly List<RewardSlotWidget> _pool = [];
    private readonly List<RewardSlotWidget> _widgets = [];
    private readonly List<RewardsMenuPage> _pages = [];
    private Sequence? _animation;
    private string _itemType = "";
    private string _itemId = "";

    public override string MenuId => Id;

    public int CurrentPageIdx { get; private set; } = -1;

    public int PageCount => _pages.Count;

    public IReadOnlyList<RewardSlotWidget> Widgets => _widgets;

    public static SceneObject Build()
    {
        var (menu, frame) = PanelKit.Menu<RewardsMenu>("Rewards", new Vector2(960f, FullHeight), "RewardsCloseButton");
        var (content, title) = (frame.Content, frame.Title);
        menu._frame = frame;
        menu.TitleLabel = title;
        // the menu closes through its next button only: leaving it is what flies its rewards
        menu.DuskCloseButton!.SceneObject.Destroy();
        menu.DuskCloseButton = null;
        menu._slotsContainer = UiKit.Placed(content, "Slots", new Vector2(0f, 90f), new Vector2(880f, 920f));
        menu._pageContent = UiKit.Placed(content, "Page", new Vector2(0f, PageY), new Vector2(240f, 60f));
        UiKit.Backdrop(menu._pageContent, "Pill", UiSprites.Pill, UiPalette.ParchmentDark);
        menu._pageLabel = UiKit.Label(UiKit.Stretch(UiKit.Child(menu._pageContent, "Text")), "", UiKit.SmallSize, UiPalette.Ink);
        menu.NextButton = GameKit.Button<DuskwoldButtonBase>(content, NextButtonName, "Next", ButtonStyle.Confirm, new Vector2(0f, NextY), new Vector2(420f, 130f));
        return menu.SceneObject;
    }

    /// <summary>Cuts the batch into pages of nine; the counter shows from two pages.</summary>
    public void SetData(IReadOnlyList<IRewardSlotUIModel> rewards, string itemType, string itemId)
    {
        (_itemType, _itemId) = (itemType, itemId);
        DespawnSlots();
        _pages.Clear();
        _pages.AddRange(rewards.Partition(PageSize).Select(page => new RewardsMenuPage(page)));
        CurrentPageIdx = -1;
        if (_pageLabel != null)
            _pageLabel.Value = "";
        _pageContent?.SetActive(_pages.Count >= 2);
        FitPanel(Math.Clamp((Math.Min(rewards.Count, PageSize) + 2) / 3, 1, MaxRows));
        if (TitleLabel != null)
            TitleLabel.Value = RewardTexts.Get(_texts, "UI_REWARDS_TITLE", "UI");
        if (NextButton?.SceneObject.GetComponentInChildren<Duskwold.Engine.UI.Text>() is { } next)
            next.Value = RewardTexts.Get(_texts, "UI_NEXT", "UI");
    }

    /// <summary>
    /// A batch of one row is not shown on a panel made for three: the panel loses the rows it does not need, the
    /// slots stay centred under the title (they keep their place, the panel's top and bottom come in by half a row
    /// each) and the page counter and the next button follow its bottom.
    /// </summary>
    private void FitPanel(int rows)
    {
        var spare = (MaxRows - rows) * SlotStep.Y;
        _frame?.SetPanelHeight(FullHeight - spare);
        if (_pageContent != null)
            _pageContent.RectTransform.AnchoredPosition = new Vector2(0f, PageY + spare / 2f);
        if (NextButton != null)
            NextButton.SceneObject.RectTransform.AnchoredPosition = new Vector2(0f, NextY + spare / 2f);
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        NextButton?.Initialize();
    }

    protected override void DisposeInternal()
    {
        NextButton?.Dispose();
        DespawnSlots();
        _pages.Clear();
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(NextButton?.onClick, Next);
    }

    protected override void PostShow()
    {
        base.PostShow();
        if (_pages.Count > 0)
            FillPage(0);
    }

    public override void OnAndroidBackButtonClicked() => Next();

    /// <summary>Flies the page's currencies, then shows the next page or, after the last, closes the menu.</summary>
    public void Next()
    {
        foreach (var slot in _widgets)
        {
            if (slot.Model is { RewardType: eRewardType.Resources or eRewardType.VictoryPoints } model)
                _rewardsService.FlyCurrency(slot.SceneObject, model.RewardType == eRewardType.VictoryPoints ? RewardsUIService.VictoryPoints : model.Id,
                    model.Amount, _itemType, _itemId);
        }
        if (CurrentPageIdx + 1 >= _pages.Count)
        {
            _animation?.Kill();
            _uiSystem?.PropagateToListeners<ICardRewardMenuEventsListener>(l => l.OnCloseButtonClicked());
            return;
        }
        FillPage(CurrentPageIdx + 1);
    }

    private void FillPage(int index)
    {
        _animation?.Kill();
        DespawnSlots();
        CurrentPageIdx = index;
        var rewards = _pages[index].Rewards;
        var rows = (rewards.Count + 2) / 3;
        for (var i = 0; i < rewards.Count; i++)
        {
            var slot = Slot(_widgets.Count);
            var (row, column) = (i / 3, i % 3);
            var inRow = Math.Min(3, rewards.Count - row * 3);
            slot.SceneObject.RectTransform.AnchoredPosition = new Vector2((column - (inRow - 1) / 2f) * SlotStep.X, ((rows - 1) / 2f - row) * SlotStep.Y);
            slot.SceneObject.SetActive(true);
            slot.Initialize();
            slot.SetData(rewards[i], isCopy: false);
            slot.ShowAmountIfNeeded();
            slot.SceneObject.Name = SlotNamePrefix + i;
            slot.SceneObject.Transform.LocalScale = Vector3.Zero;
            _widgets.Add(slot);
        }
        if (_pageLabel != null)
            _pageLabel.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", index + 1, _pages.Count);
        _animation = UiTweens.For(SceneObject).Sequence().SetTarget(this);
        foreach (var slot in _widgets)
        {
            var widget = slot;
            _animation.AppendCallback(() => Appear(widget)).AppendInterval(AppearInterval);
        }
    }

    private static void Appear(RewardSlotWidget slot)
    {
        slot.SceneObject.Transform.DOScale(1f, 0.25f).SetEase(Ease.OutBack);
        slot.Show();
    }

    private RewardSlotWidget Slot(int index)
    {
        while (_pool.Count <= index)
        {
            var slot = RewardSlotWidget.Create(_slotsContainer!, SlotNamePrefix + _pool.Count, Vector2.Zero);
            slot.SceneObject.SetActive(false);
            _pool.Add(slot);
        }
        return _pool[index];
    }

    private void DespawnSlots()
    {
        foreach (var slot in _widgets)
        {
            slot.Dispose();
            slot.SceneObject.SetActive(false);
        }
        _widgets.Clear();
    }
}
