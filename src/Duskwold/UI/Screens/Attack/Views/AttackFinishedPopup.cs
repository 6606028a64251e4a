using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Shop.Views;
using Velmora.Core.Game.UI.Kit;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Kit;

namespace Duskwold.UI.Screens.Attack.Views;

/// <summary>"ATTACK_FINISHED": the taps ran out with buildings standing; a video gives "+N" taps once, or the raid ends,
/// and the manager who adds taps to every raid is offered for sale. The back key does not leave it.</summary>
public sealed class AttackFinishedPopup : DuskwoldMenu
{
    public const string Id = "ATTACK_FINISHED";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(AttackFinishedPopup);
    public const string VideoButtonName = "AttackRefillVideoButton";
    public const string FinishButtonName = "AttackFinishButton";
    public const string RefillLabelName = "AttackRefillLabel";
    public const string VideoContext = "ATTACK_REFILL";
    public const string ManagerOfferName = "AttackManagerOffer";
    public const string ManagerBuyButtonName = "AttackManagerBuyButton";
    public const string ManagerOwnedName = "AttackManagerOwned";

    public Text? _titleLabel;
    public Text? _descLabel;
    public Text? _refillLabel;
    public VideoButton? _videoButton;
    public DuskwoldButtonBase? _finishButton;
    public Text? _finishCaption;
    public Text? _videoCaption;
    public AttackManagerInAppOfferWidget? _managerWidget;
    public Text? _managerNameLabel;
    public Text? _managerQuoteLabel;
    public Text? _managerOwnedLabel;

    public override string MenuId => Id;

    public override void OnAndroidBackButtonClicked()
    {
    }

    public static SceneObject Build()
    {
        var (menu, frame) = FramedMenu.Build<AttackFinishedPopup>("", new Vector2(860f, 1180f));
        menu._titleLabel = frame.Title;
        var content = frame.Content;
        var desc = UiKit.Placed(content, "AttackFinishedDesc", Vector2.Zero, new Vector2(760f, 140f));
        FramedMenu.PinToTop(desc, 0.5f, new Vector2(0f, -140f));
        menu._descLabel = UiKit.Label(desc, "", UiKit.BodySize, UiPalette.Ink);
        menu._descLabel.Alignment = TextAlignment.Center;
        var refill = UiKit.Placed(content, "Refill", Vector2.Zero, new Vector2(420f, 130f));
        FramedMenu.PinToTop(refill, 0.5f, new Vector2(0f, -310f));
        UiKit.Backdrop(refill, "Plate", UiSprites.Pill, UiPalette.WoodDark);
        menu._refillLabel = UiKit.Label(UiKit.Placed(refill, RefillLabelName, Vector2.Zero, new Vector2(380f, 110f)), "", UiKit.TitleSize, UiPalette.KingdomGold);
        menu._refillLabel.Style = FontStyle.Bold;
        BuildManagerOffer(menu, content);
        menu._videoButton = VideoButton.Create(content, VideoButtonName, "", new Vector2(0f, -300f), new Vector2(460f, 140f));
        menu._videoCaption = menu._videoButton.SceneObject.Find("Face/Content/VideoAvailable/Label")!.GetComponent<Text>();
        menu._finishButton = GameKit.Button<DuskwoldButtonBase>(content, FinishButtonName, "", ButtonStyle.Neutral, new Vector2(0f, -470f), new Vector2(460f, 120f));
        menu._finishCaption = menu._finishButton.SceneObject.Find("Face/Content/Label")!.GetComponent<Text>();
        return frame.Root;
    }

    /// <summary>The manager's card: name and promise over the store's price, or "owned" once the player has him.</summary>
    private static void BuildManagerOffer(AttackFinishedPopup menu, SceneObject content)
    {
        var size = new Vector2(760f, 330f);
        var card = UiKit.Placed(content, ManagerOfferName, Vector2.Zero, size);
        FramedMenu.PinToTop(card, 0.5f, new Vector2(0f, -580f));
        UiKit.Backdrop(card, "Face", UiSprites.Panel, UiPalette.ParchmentDark);
        var widget = card.AddComponent<AttackManagerInAppOfferWidget>();
        widget._inAppId = AttackManagerInAppOfferWidget.ManagerInAppId;
        menu._managerNameLabel = BuildingScreensKit.Text(card, "Name", "", new Vector2(0f, 110f), new Vector2(size.X - 60f, 70f), UiKit.HeaderSize);
        menu._managerNameLabel.Style = FontStyle.Bold;
        menu._managerQuoteLabel = BuildingScreensKit.Text(card, "Quote", "", new Vector2(0f, 20f), new Vector2(size.X - 60f, 100f), UiKit.BodySize);
        menu._managerQuoteLabel.Style = FontStyle.Italic;
        menu._managerQuoteLabel.Wrap = true;
        var buyAt = new Vector2(0f, -95f);
        var buySize = new Vector2(320f, 96f);
        widget._notPurchasedContent = UiKit.Stretch(UiKit.Child(card, "NotPurchased"));
        widget._purchasedContent = UiKit.Stretch(UiKit.Child(card, "Purchased"));
        widget._purchaseButton = GameKit.Button<PurchaseButton>(widget._notPurchasedContent, ManagerBuyButtonName, "", ButtonStyle.Confirm, buyAt, buySize);
        widget._purchaseButton._priceLabels.Add(widget._purchaseButton.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!);
        menu._managerOwnedLabel = BuildingScreensKit.Text(widget._purchasedContent, ManagerOwnedName, "", buyAt, buySize, UiKit.HeaderSize, UiPalette.KingdomBlue);
        menu._managerOwnedLabel.Style = FontStyle.Bold;
        menu._managerWidget = widget;
    }
}
