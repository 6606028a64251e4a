/*
 * Builds the prizes menu as a tree of scene objects, with no player data in it. Build creates the
 * frame, the player's line and the five tier panels, keeping references to the widgets in the
 * menu's properties. Texts, prizes and the highlight are written later by RankingMenuController
 * through those widgets. The menu also passes its own initialization and disposal on to them.
 */
using Duskwold.Framework.Shared.Vocabulary;
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Rankings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Kit;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Screens.Rankings.Views;

/// <summary>"RANKING", the prizes: the player's line and one panel per tier, S to D, the player's tier framed.</summary>
public sealed class RankingMenu : DuskwoldMenu
{
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(RankingMenu);
    public const string CloseButtonName = "RankingMenuCloseButton";
    public static readonly Vector2 PanelSize = new(980f, 1500f);
    public static readonly Vector2 TierSize = new(900f, 180f);

    public Text? TitleLabel { get; private set; }
    public RankingPlayerWidget? RankingPlayerWidget { get; private set; }
    public List<RankingTierWidget> RankingTierWidgets { get; } = [];

    /// <summary>
    /// Shares its id with the relative ranking menu, so a lookup by MenuId alone does not tell the
    /// two apart.
    /// </summary>
    public override string MenuId => RankingRelativeMenu.Id;

    public static SceneObject Build()
    {
        var (menu, frame) = PanelKit.Menu<RankingMenu>("", PanelSize, CloseButtonName);
        menu.TitleLabel = frame.Title;
        var content = frame.Content;
        menu.RankingPlayerWidget = RankingScreensKit.Player(content, "Player", Vector2.Zero, new Vector2(900f, 130f));
        FramedMenu.PinToTop(menu.RankingPlayerWidget.SceneObject, 0.5f, new Vector2(0f, -175f));
        // The array order is the order on screen, from the top down.
        var types = new[] { eRankingType.RANK_S, eRankingType.RANK_A, eRankingType.RANK_B, eRankingType.RANK_C, eRankingType.RANK_D };
        for (var i = 0; i < types.Length; i++)
        {
            // Each panel starts 202 below the one before (180 high plus a gap of 22): tops at
            // -340, -542, -744, -946 and -1148. The last ends at -1328, within the panel's height
            // of 1500.
            menu.RankingTierWidgets.Add(Tier(content, types[i], -340f - i * (TierSize.Y + 22f)));
        }
        return menu.SceneObject;
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        // The child widgets are initialized from here, so one added to the menu needs its call
        // both here and in DisposeInternal.
        RankingPlayerWidget?.Initialize();
        RankingTierWidgets.ForEach(w => w.Initialize());
    }

    protected override void DisposeInternal()
    {
        base.DisposeInternal();
        RankingPlayerWidget?.Dispose();
        RankingTierWidgets.ForEach(w => w.Dispose());
    }

    private static RankingTierWidget Tier(SceneObject content, eRankingType type, float top)
    {
        var root = UiKit.Placed(content, RankingTierWidget.NamePrefix + type, Vector2.Zero, TierSize);
        // Takes a top edge and subtracts half the height to get the centre: -340 becomes -430.
        FramedMenu.PinToTop(root, 0.5f, new Vector2(0f, top - TierSize.Y / 2f));
        var highlight = UiKit.Stretch(UiKit.Child(root, "Highlight"));
        // Stretched to the panel and 16 larger in each direction, so it stands out by 8 on each
        // side. It is created before the face, which covers its middle and leaves a border.
        highlight.RectTransform.SizeDelta = new Vector2(16f, 16f);
        UiKit.Backdrop(highlight, "Glow", UiSprites.Panel, UiPalette.Confirm);
        UiKit.Backdrop(root, "Face", UiSprites.Panel, RankingScreensKit.TierColor(type).WithAlpha(0.55f));
        var widget = root.AddComponent<RankingTierWidget>();
        // Ties the panel to its tier; the controller asks each widget for its tier to choose the
        // model and the highlight.
        widget.RankType = type;
        widget.HighlightObject = highlight;
        // The static helper gives the icon name here, as Build has no injected service.
        UiKit.Icon(root, "Medal", RankingUIModelsService.MedalIcon(type, false), new Vector2(-370f, 20f), 110f);
        widget.RankGradeLabel = RankingScreensKit.Label(root, "Grade", new Vector2(-370f, -58f), new Vector2(150f, 44f), UiKit.SmallSize, Color.White, bold: true);
        GameKit.Outline(widget.RankGradeLabel.SceneObject);
        // between the medal and the prizes: three prizes (the top tier's) take 525 of the tier's 900, inside its frame
        widget.TopLimitLabel = RankingScreensKit.Label(root, "TopLimit", new Vector2(-215f, 0f), new Vector2(180f, 56f), UiKit.BodySize, Color.White, TextAlignment.Center,
            bold: true);
        // Kept to one line: a long text shrinks from body size to small size instead of wrapping.
        widget.TopLimitLabel.Wrap = false;
        widget.TopLimitLabel.AutoSize = true;
        widget.TopLimitLabel.FontSizeMin = UiKit.SmallSize;
        widget.TopLimitLabel.FontSizeMax = UiKit.BodySize;
        GameKit.Outline(widget.TopLimitLabel.SceneObject);
        // Three prizes of 175 centred at 160 run from -102.5 to 422.5, clear of the limit label
        // ending at -125 and inside the half width of 450.
        widget.Prizes = RankingScreensKit.Prizes(root, "Prizes", new Vector2(160f, 0f), 175f);
        return widget;
    }
}
