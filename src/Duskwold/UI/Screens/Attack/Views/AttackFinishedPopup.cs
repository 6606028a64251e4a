/*
 * Builds the popup's widget tree and exposes the parts its controller fills and listens to. Build
 * creates the frame, then the description, the refill plate, the manager's card and the two
 * buttons, storing each on the menu component as it goes. Texts are created empty and are written
 * by the controller before each show. No raid logic lives here: the widgets only raise events, and
 * the controller decides what they do.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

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
    /// <summary>
    /// Handed to the video button as its context by the controller before the button is
    /// initialized.
    /// </summary>
    public const string VideoContext = "ATTACK_REFILL";
    public const string ManagerOfferName = "AttackManagerOffer";
    public const string ManagerBuyButtonName = "AttackManagerBuyButton";
    public const string ManagerOwnedName = "AttackManagerOwned";

    /// <summary>
    /// These properties are nullable only because Build sets them after the component exists. The
    /// controller reads them with the null check suppressed, so Build must fill each one before a
    /// controller is attached.
    /// </summary>
    public Text? TitleLabel { get; private set; }
    public Text? DescLabel { get; private set; }
    public Text? RefillLabel { get; private set; }
    public VideoButton? VideoButton { get; private set; }
    public DuskwoldButtonBase? FinishButton { get; private set; }
    public Text? FinishCaption { get; private set; }
    public Text? VideoCaption { get; private set; }
    public AttackManagerInAppOfferWidget? ManagerWidget { get; private set; }

    public override string MenuId => Id;

    /// <summary>
    /// Left empty on purpose: the player has to choose between the video and the finish button,
    /// because closing the popup any other way would leave the raid neither refilled nor finished.
    /// </summary>
    public override void OnAndroidBackButtonClicked()
    {
    }

    public static SceneObject Build()
    {
        // The title is passed empty and kept as a reference, so the controller can write the
        // localized text at show time.
        var (menu, frame) = FramedMenu.Build<AttackFinishedPopup>("", new Vector2(860f, 1180f));
        menu.TitleLabel = frame.Title;
        var content = frame.Content;
        var desc = UiKit.Placed(content, "AttackFinishedDesc", Vector2.Zero, new Vector2(760f, 140f));
        // The description, refill plate and manager's card hang from the top edge at 140, 310 and
        // 580 units down. With heights of 140, 130 and 330 they do not overlap; a taller block
        // means moving those below it.
        FramedMenu.PinToTop(desc, 0.5f, new Vector2(0f, -140f));
        menu.DescLabel = UiKit.Label(desc, "", UiKit.BodySize, UiPalette.Ink);
        menu.DescLabel.Alignment = TextAlignment.Center;
        var refill = UiKit.Placed(content, "Refill", Vector2.Zero, new Vector2(420f, 130f));
        FramedMenu.PinToTop(refill, 0.5f, new Vector2(0f, -310f));
        UiKit.Backdrop(refill, "Plate", UiSprites.Pill, UiPalette.WoodDark);
        menu.RefillLabel = UiKit.Label(UiKit.Placed(refill, RefillLabelName, Vector2.Zero, new Vector2(380f, 110f)), "", UiKit.TitleSize, UiPalette.KingdomGold);
        menu.RefillLabel.Style = FontStyle.Bold;
        BuildManagerOffer(menu, content);
        menu.VideoButton = VideoButton.Create(content, VideoButtonName, "", new Vector2(0f, -300f), new Vector2(460f, 140f));
        // The caption is found by its path inside the button the factory has just made. Renaming a
        // node on that path makes the lookup fail here, while the popup is being built, and not
        // later at show.
        menu.VideoCaption = menu.VideoButton.SceneObject.Find("Face/Content/VideoAvailable/Label")!.GetComponent<Text>();
        // The finish button sits 170 units below the video button; with heights of 140 and 120
        // that leaves a gap between them.
        menu.FinishButton = GameKit.Button<DuskwoldButtonBase>(content, FinishButtonName, "", ButtonStyle.Neutral, new Vector2(0f, -470f), new Vector2(460f, 120f));
        menu.FinishCaption = menu.FinishButton.SceneObject.Find("Face/Content/Label")!.GetComponent<Text>();
        return frame.Root;
    }

    /// <summary>The manager's card: name and promise over the store's price, or "owned" once the player has him.</summary>
    private static void BuildManagerOffer(AttackFinishedPopup menu, SceneObject content)
    {
        var widget = ManagerInAppOfferWidget.Card<AttackManagerInAppOfferWidget>(content, ManagerOfferName, AttackManagerInAppOfferWidget.ManagerInAppId,
            new Vector2(760f, 330f), ManagerBuyButtonName, ManagerOwnedName);
        FramedMenu.PinToTop(widget.SceneObject, 0.5f, new Vector2(0f, -580f));
        menu.ManagerWidget = widget;
    }
}
