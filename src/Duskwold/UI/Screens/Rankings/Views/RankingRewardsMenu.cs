/*
 * Builds the reward menu's scene tree and ties the lifetime of its inner widgets to its own. Build
 * creates the parts and returns the root object; texts, colours and the choice between prizes and
 * the no-rewards line are left to the controller, which writes them before each showing.
 * InitializeInternal and DisposeInternal then pass the menu's start and end on to the claim
 * button, the player line and the prizes.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Rankings.Views;

/// <summary>The finished event's ranking prizes: the player's line on the tier's colour, the tier's prizes (or none) and the claim.</summary>
public sealed class RankingRewardsMenu : DuskwoldMenu
{
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(RankingRewardsMenu);
    public const string CloseButtonName = "RankingRewardsCloseButton";
    public const string ClaimButtonName = "RankingRewardsClaimButton";
    public static readonly Vector2 PanelSize = new(940f, 900f);

    public Text? TitleLabel { get; private set; }
    public Image? TierBackground { get; private set; }
    public Image? MedalIcon { get; private set; }
    public Text? GradeLabel { get; private set; }
    public RankingPlayerWidget? RankingPlayerWidget { get; private set; }
    public SceneObject? RewardsContent { get; private set; }
    public RankingPrizesWidget? Prizes { get; private set; }
    public Text? NoRewardsLabel { get; private set; }
    public DuskwoldButtonBase? ClaimButton { get; private set; }

    public override string MenuId => "RANKING_REWARDS";

    public static SceneObject Build()
    {
        var (menu, frame) = PanelKit.Menu<RankingRewardsMenu>("", PanelSize, CloseButtonName);
        menu.TitleLabel = frame.Title;
        var content = frame.Content;
        var tier = UiKit.Placed(content, "Tier", new Vector2(0f, 150f), new Vector2(860f, 420f));
        menu.TierBackground = UiKit.Backdrop(tier, "Face", UiSprites.Panel, UiPalette.ParchmentDark);
        menu.MedalIcon = UiKit.Icon(tier, "Medal", "icon_medal_rank_d", new Vector2(0f, 130f), 140f);
        menu.GradeLabel = RankingScreensKit.Label(tier, "Grade", new Vector2(0f, 30f), new Vector2(600f, 56f), UiKit.TitleSize, Duskwold.Engine.Color.White, bold: true);
        GameKit.Outline(menu.GradeLabel.SceneObject);
        menu.RankingPlayerWidget = RankingScreensKit.Player(tier, "Player", new Vector2(0f, -110f), new Vector2(800f, 130f));
        // The container and the no-rewards label are both centred on (0, -160), between the tier
        // panel, which ends at -60, and the claim button, which starts at -265. They overlap, so
        // the controller shows one and hides the other by whether there is a tier.
        var rewards = UiKit.Placed(content, "Rewards", new Vector2(0f, -160f), new Vector2(860f, 120f));
        menu.Prizes = RankingScreensKit.Prizes(rewards, "Prizes", Vector2.Zero, 270f);
        // The container is what gets switched, and the prizes widget inside goes with it; its
        // slots are hidden separately by its own SetData.
        menu.RewardsContent = rewards;
        menu.NoRewardsLabel = RankingScreensKit.Label(content, "NoRewards", new Vector2(0f, -160f), new Vector2(800f, 110f), UiKit.BodySize, UiPalette.WoodDark);
        menu.NoRewardsLabel.Wrap = true;
        menu.ClaimButton = GameKit.Button<DuskwoldButtonBase>(content, ClaimButtonName, "Claim", ButtonStyle.Confirm, new Vector2(0f, -320f), new Vector2(460f, 110f));
        return menu.SceneObject;
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        // These parts are initialized by hand here, so a new one added to Build needs its line
        // both here and in DisposeInternal.
        ClaimButton?.Initialize();
        RankingPlayerWidget?.Initialize();
        Prizes?.Initialize();
    }

    protected override void DisposeInternal()
    {
        base.DisposeInternal();
        ClaimButton?.Dispose();
        RankingPlayerWidget?.Dispose();
        Prizes?.Dispose();
    }
}
