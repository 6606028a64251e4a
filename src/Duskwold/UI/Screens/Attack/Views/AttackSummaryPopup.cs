/*
 * Builds the raid report and funnels its ways of closing into a single event for the controller.
 * Build assembles the object tree with blank texts and stores the parts in the menu; the
 * controller then registers itself through SetListeners and, before showing, calls ResetClosing
 * and fills in texts, loot and treasure. The finish button, close button and back key all reach
 * OnFinishButtonClicked, guarded by _closing. The controller answers by granting the loot and, if
 * there is a treasure, calling HideChest before it hides the popup.
 */
using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Attack.Views;

/// <summary>"ATTACK_REPORT": the loot times the raid's multiplier and, when found, the treasure; its button (or the back key) collects once and goes home.</summary>
public sealed class AttackSummaryPopup : DuskwoldMenu
{
    public const string Id = "ATTACK_REPORT";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(AttackSummaryPopup);
    public const string FinishButtonName = "AttackReportFinishButton";
    public const string ChestName = "AttackReportChest";
    public const string ChestAmountName = "AttackReportChestAmount";
    public const string ChestPrizeName = "Prize";
    /// <summary>
    /// Well inside the controller's 1500 ms chest wait, so the treasure has faded before the popup
    /// starts to hide.
    /// </summary>
    public const float ChestHideSeconds = 0.35f;

    public Text? TitleLabel { get; private set; }
    public Text? LootLabel { get; private set; }
    public Text? ChestLabel { get; private set; }
    private SceneObject? _chestContainer;
    /// <summary>
    /// Groups the glow, icon and amount so that they fade and shrink as one, while the chest's
    /// title stays as it is.
    /// </summary>
    private CanvasGroup? _chestPrize;
    /// <summary>
    /// Kept so that a hide still running can be killed before the prize is reset or hidden again.
    /// </summary>
    private Sequence? _chestHide;
    public Image? TreasureImage { get; private set; }
    public Text? TreasureAmount { get; private set; }
    public AttackRewardPoolWidget? Rewards { get; private set; }
    private DuskwoldButtonBase? _finishButton;
    public Text? FinishCaption { get; private set; }

    /// <summary>
    /// Stays true after the first close until ResetClosing; without that reset the next report
    /// would ignore its button and the back key.
    /// </summary>
    private bool _closing;
    private IAttackSummaryPopupEventsListener? _menuListener;

    public override string MenuId => Id;

    public override bool PreShow_ShowRelevantCurrencies => false;

    /// <summary>
    /// The outer container, not the prize inside it: the controller switches it on or off as a
    /// whole and passes it along with the reward, and HideChest never scales it.
    /// </summary>
    public SceneObject ChestTransform => _chestContainer!;

    public void SetListeners(IAttackSummaryPopupEventsListener menuListener) => _menuListener = menuListener;

    public AttackRewardPoolWidget RewardPool => Rewards!;

    public static SceneObject Build()
    {
        var (menu, frame) = FramedMenu.Build<AttackSummaryPopup>("", new Vector2(940f, 1000f));
        menu.TitleLabel = frame.Title;
        var content = frame.Content;
        var loot = UiKit.Placed(content, "AttackReportLootTitle", Vector2.Zero, new Vector2(800f, 60f));
        FramedMenu.PinToTop(loot, 0.5f, new Vector2(0f, -130f));
        menu.LootLabel = UiKit.Label(loot, "", UiKit.BodySize, UiPalette.Ink);
        var slots = UiKit.Placed(content, "Slots", Vector2.Zero, new Vector2(860f, 80f));
        FramedMenu.PinToTop(slots, 0.5f, new Vector2(0f, -220f));
        // The pool component sits on the content, but its slots are created under the separate
        // Slots object, which gives them their place.
        var pool = content.AddComponent<AttackRewardPoolWidget>();
        pool.Container = slots;
        // Three slots 270 apart, each 260 wide, span 800 of the container's 860 units; a fourth
        // resource starts a second row 88 units lower.
        pool.Columns = 3;
        pool.SlotWidth = 270f;
        pool.SlotHeight = 80f;
        menu.Rewards = pool;
        var chest = UiKit.Placed(content, ChestName, Vector2.Zero, new Vector2(420f, 300f));
        FramedMenu.PinToTop(chest, 0.5f, new Vector2(0f, -520f));
        menu.ChestLabel = UiKit.Label(UiKit.Placed(chest, "Title", new Vector2(0f, 120f), new Vector2(420f, 56f)), "", UiKit.BodySize, UiPalette.Ink);
        var prize = UiKit.Placed(chest, ChestPrizeName, new Vector2(0f, -20f), new Vector2(420f, 260f));
        menu._chestPrize = prize.AddComponent<CanvasGroup>();
        // The prize is only a picture, so it must not catch taps.
        menu._chestPrize.BlocksRaycasts = false;
        UiKit.Backdrop(UiKit.Placed(prize, "Glow", Vector2.Zero, new Vector2(260f, 260f)), "Image", UiSprites.Glow, UiPalette.KingdomGold);
        menu.TreasureImage = UiKit.Icon(prize, "Treasure", "", Vector2.Zero, 200f);
        menu.TreasureAmount = UiKit.Label(UiKit.Placed(prize, ChestAmountName, new Vector2(110f, -80f), new Vector2(160f, 64f)), "", UiKit.HeaderSize, UiPalette.WoodDark);
        menu.TreasureAmount.Style = FontStyle.Bold;
        menu._chestContainer = chest;
        menu._finishButton = GameKit.Button<DuskwoldButtonBase>(content, FinishButtonName, "", ButtonStyle.Confirm, Vector2.Zero, new Vector2(460f, 130f));
        // Both anchors go to the bottom centre, so the position set next counts from the content's
        // lower edge and keeps the button 100 units above it whatever the content's height.
        menu._finishButton.SceneObject.RectTransform.AnchorMin = menu._finishButton.SceneObject.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        menu._finishButton.SceneObject.RectTransform.AnchoredPosition = new Vector2(0f, 100f);
        // The path depends on how GameKit.Button nests its parts; if those names change, Find
        // yields nothing and building the menu fails here.
        menu.FinishCaption = menu._finishButton.SceneObject.Find("Face/Content/Label")!.GetComponent<Text>();
        return frame.Root;
    }

    /// <summary>Ready for a new raid's report: it may close once again, and its treasure shows in full.</summary>
    public void ResetClosing()
    {
        _closing = false;
        // The tween is killed before the values are restored, or a hide still running would go on
        // overwriting them.
        _chestHide?.Kill();
        _chestPrize!.Alpha = 1f;
        _chestPrize.SceneObject.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The treasure leaves its chest as its reward flies out: it sinks into the chest's slot and fades.</summary>
    public void HideChest()
    {
        var prize = _chestPrize!;
        _chestHide?.Kill();
        // Starts from the full look, so a repeated call plays the same hide instead of going on
        // from a half-faded prize.
        prize.Alpha = 1f;
        prize.SceneObject.Transform.LocalScale = Vector3.One;
        // Join runs the fade alongside the scaling, so both end together after 0.35 s. The prize
        // stops at half size, which goes unseen because its alpha is 0 by then. InBack makes it
        // swell slightly before it shrinks.
        _chestHide = UiTweens.For(prize.SceneObject).Sequence()
            .Append(prize.SceneObject.Transform.DOScale(0.5f, ChestHideSeconds).SetEase(Ease.InBack))
            .Join(prize.DOFade(0f, ChestHideSeconds));
    }

    /// <summary>How much of the treasure still shows in its chest (1 in full, 0 gone).</summary>
    public float ChestPrizeAlpha => _chestPrize!.Alpha;

    /// <summary>
    /// Shares the button's handler, and so its guard: a back key pressed after a tap does not
    /// collect the loot twice.
    /// </summary>
    public override void OnAndroidBackButtonClicked() => OnFinishButtonClicked();

    public override void OnCloseButtonClicked() => OnFinishButtonClicked();

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(_finishButton?.onClick, OnFinishButtonClicked);
    }

    /// <summary>Reports its closing once, however many taps and back keys follow.</summary>
    private void OnFinishButtonClicked()
    {
        if (_closing) return;
        _menuListener?.OnCloseButtonClicked();
        _closing = true;
    }
}
