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

    public Text? _titleLabel;
    public Image? _tierBackground;
    public Image? _medalIcon;
    public Text? _gradeLabel;
    public RankingPlayerWidget? _rankingPlayerWidget;
    public SceneObject? _rewardsContent;
    public RankingPrizesWidget? _prizes;
    public Text? _noRewardsLabel;
    public DuskwoldButtonBase? _claimButton;

    public override string MenuId => "RANKING_REWARDS";

    public static SceneObject Build()
    {
        var (menu, frame) = PanelKit.Menu<RankingRewardsMenu>("", PanelSize, CloseButtonName);
        menu._titleLabel = frame.Title;
        var content = frame.Content;
        var tier = UiKit.Placed(content, "Tier", new Vector2(0f, 150f), new Vector2(860f, 420f));
        menu._tierBackground = UiKit.Backdrop(tier, "Face", UiSprites.Panel, UiPalette.ParchmentDark);
        menu._medalIcon = UiKit.Icon(tier, "Medal", "icon_medal_rank_d", new Vector2(0f, 130f), 140f);
        menu._gradeLabel = RankingScreensKit.Label(tier, "Grade", new Vector2(0f, 30f), new Vector2(600f, 56f), UiKit.TitleSize, Duskwold.Engine.Color.White, bold: true);
        GameKit.Outline(menu._gradeLabel.SceneObject);
        menu._rankingPlayerWidget = RankingScreensKit.Player(tier, "Player", new Vector2(0f, -110f), new Vector2(800f, 130f));
        var rewards = UiKit.Placed(content, "Rewards", new Vector2(0f, -160f), new Vector2(860f, 120f));
        menu._prizes = RankingScreensKit.Prizes(rewards, "Prizes", Vector2.Zero, 270f);
        menu._rewardsContent = rewards;
        menu._noRewardsLabel = RankingScreensKit.Label(content, "NoRewards", new Vector2(0f, -160f), new Vector2(800f, 110f), UiKit.BodySize, UiPalette.WoodDark);
        menu._noRewardsLabel.Wrap = true;
        menu._claimButton = GameKit.Button<DuskwoldButtonBase>(content, ClaimButtonName, "Claim", ButtonStyle.Confirm, new Vector2(0f, -320f), new Vector2(460f, 110f));
        return menu.SceneObject;
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _rankingPlayerWidget?.Initialize();
        _prizes?.Initialize();
    }

    protected override void DisposeInternal()
    {
        base.DisposeInternal();
        _rankingPlayerWidget?.Dispose();
        _prizes?.Dispose();
    }
}
