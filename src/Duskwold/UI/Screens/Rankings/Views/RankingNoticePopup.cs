using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Rankings.Views;

/// <summary>A ranking notice with one way on and a way out: the player has no place yet (see the prizes), or needs a nick first.</summary>
public sealed class RankingNoticePopup : DuskwoldMenu
{
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(RankingNoticePopup);
    public const string CloseButtonName = "RankingNoticeCloseButton";
    public const string AcceptButtonName = "RankingNoticeAcceptButton";
    public const string RejectButtonName = "RankingNoticeRejectButton";
    public const string Id = "RANKING_NOTICE";

    /// <summary>The not-ranked notice: its title, text and button keys (sheet "UI").</summary>
    public static readonly Notice NotRanked = new("UI_UNRANKED", "UI_UNRANKED_DESC", "UI_SEE_PRIZES", "UI_CLOSE");

    public static readonly Notice NickRequired = new("UI_NICK_REQUIRED_TITLE", "UI_NICK_REQUIRED_DESC", "UI_NICK_REQUIRED_BUTTON", "UI_CLOSE");

    public Text? TitleLabel { get; private set; }
    public Text? DescriptionLabel { get; private set; }
    public DuskwoldButtonBase? AcceptButton { get; private set; }
    public DuskwoldButtonBase? RejectButton { get; private set; }

    public override string MenuId => Id;

    public static SceneObject Build()
    {
        var (menu, frame) = PanelKit.Menu<RankingNoticePopup>("", new Vector2(880f, 620f), CloseButtonName);
        menu.TitleLabel = frame.Title;
        menu.DescriptionLabel = RankingScreensKit.Label(frame.Content, "Description", new Vector2(0f, 40f), new Vector2(760f, 260f), UiKit.BodySize);
        menu.DescriptionLabel.Wrap = true;
        menu.RejectButton = GameKit.Button<DuskwoldButtonBase>(frame.Content, RejectButtonName, "", ButtonStyle.Neutral, new Vector2(-195f, -200f), new Vector2(340f, 110f));
        menu.AcceptButton = GameKit.Button<DuskwoldButtonBase>(frame.Content, AcceptButtonName, "", ButtonStyle.Confirm, new Vector2(195f, -200f), new Vector2(340f, 110f));
        return menu.SceneObject;
    }

    /// <summary>The keys of a notice: its title, its text and its two buttons.</summary>
    public sealed record Notice(string Title, string Description, string Accept, string Reject);
}
