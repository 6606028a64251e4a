/*
 * Builds the menu's scene tree in code and scrolls its list so that the player's row is in view.
 * Build creates the position panel, the list and the row pool, and leaves the texts, the medal and
 * the colours for the controller to write. SetData then swaps the pooled rows and works out the
 * scroll offset from the row constants. The pool gets its template and root in Build, before
 * InitializeInternal initializes it.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Rankings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Rankings.Views;

/// <summary>
/// "RANKING", around the player: the position panel (place, the tier's medal and prizes, or no prize for that place)
/// over the players just above and below, the player's row centred; the prizes button opens the tier menu.
/// </summary>
public sealed class RankingRelativeMenu : DuskwoldMenu
{
    public const string Id = "RANKING";
    /// <summary>
    /// The path ends in the class name through nameof, so renaming the class also changes the
    /// template name that anything loading this menu has to use.
    /// </summary>
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(RankingRelativeMenu);
    public const string RowTemplateName = "Duskwold/UI/Widgets/RankingRelativeRow";
    public const string CloseButtonName = "RankingRelativeCloseButton";
    public const string PrizesButtonName = "RankingPrizesButton";
    public const string PositionLabelName = "RankingPositionLabel";
    public static readonly Vector2 PanelSize = new(980f, 1500f);
    /// <summary>
    /// Both the row template and the scroll arithmetic in SetData read this size, as they do
    /// RowSpacing through the layout group; a row laid out at another height would throw the
    /// centring off.
    /// </summary>
    public static readonly Vector2 RowSize = new(880f, 100f);
    public const float RowSpacing = 8f;
    public const float ListHeight = 900f;

    public Text? TitleLabel { get; private set; }
    public Text? PositionLabel { get; private set; }
    public Text? PositionCaption { get; private set; }
    public Image? RankMedalIcon { get; private set; }
    public Image? RankBackground { get; private set; }
    public Text? NoPrizesLabel { get; private set; }
    public RankingPrizesWidget? Prizes { get; private set; }
    public DuskwoldButtonBase? PrizesButton { get; private set; }
    public SceneObject? Content { get; private set; }
    public RankingRelativePlayerWidgetsPool? Pool { get; private set; }

    public override string MenuId => Id;

    /// <summary>
    /// Without a pool this is an empty list, so callers can enumerate it before the menu is built.
    /// </summary>
    public IReadOnlyList<RankingRelativePlayerWidget> Rows => Pool?.Widgets ?? [];

    public static SceneObject Build()
    {
        var (menu, frame) = PanelKit.Menu<RankingRelativeMenu>("", PanelSize, CloseButtonName);
        menu.TitleLabel = frame.Title;
        var content = frame.Content;
        var panel = PanelKit.Section(content, "PositionPanel", Vector2.Zero, new Vector2(900f, 300f));
        FramedMenu.PinToTop(panel, 0.5f, new Vector2(0f, -250f));
        menu.RankBackground = UiKit.Backdrop(panel, "TierFace", UiSprites.Panel, UiPalette.ParchmentDark);
        // The sprite named here only fills the image until the controller writes the medal of the
        // player's tier, or hides the icon when the model gives an empty name.
        menu.RankMedalIcon = UiKit.Icon(panel, "Medal", "icon_medal_rank_d", new Vector2(-350f, 40f), 130f);
        menu.PositionCaption = RankingScreensKit.Label(panel, "Caption", new Vector2(-120f, 95f), new Vector2(300f, 50f), UiKit.SmallSize, Duskwold.Engine.Color.White,
            bold: true);
        GameKit.Outline(menu.PositionCaption.SceneObject);
        menu.PositionLabel = RankingScreensKit.Label(panel, PositionLabelName, new Vector2(-120f, 40f), new Vector2(300f, 70f), UiKit.TitleSize, Duskwold.Engine.Color.White,
            bold: true);
        GameKit.Outline(menu.PositionLabel.SceneObject);
        menu.PrizesButton = GameKit.Button<DuskwoldButtonBase>(panel, PrizesButtonName, "Prizes", ButtonStyle.Premium, new Vector2(280f, 60f), new Vector2(280f, 90f));
        // The prizes and the no-prizes label below share the centre (0, -80), so just one of them
        // may be active at a time; the controller switches both from the same flag.
        menu.Prizes = RankingScreensKit.Prizes(panel, "TierPrizes", new Vector2(0f, -80f), 260f);
        // shown only on the face of a place without a tier, which is parchment
        menu.NoPrizesLabel = RankingScreensKit.Label(panel, "NoPrizes", new Vector2(0f, -80f), new Vector2(820f, 90f), UiKit.SmallSize, UiPalette.WoodDark, bold: true);
        menu.NoPrizesLabel.Wrap = true;

        var view = UiKit.Placed(content, "Players", Vector2.Zero, new Vector2(RowSize.X, ListHeight));
        // The position is the view's centre, so half the height is taken off to keep the top edge
        // at -430 whatever ListHeight is: -430 - 900 / 2 = -880. The panel above, 300 high around
        // -250, ends at -400, which leaves a gap of 30.
        FramedMenu.PinToTop(view, 0.5f, new Vector2(0f, -430f - ListHeight / 2f));
        PanelKit.VerticalList(view, "Rows", out var rows);
        var layout = rows.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = RowSpacing;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        menu.Content = rows;
        var pool = rows.AddComponent<RankingRelativePlayerWidgetsPool>();
        // The template carries the Row method as its builder, so a change to a row's look belongs
        // there and not in the pool.
        pool.WidgetTemplate = new Template(RowTemplateName, Row);
        pool.WidgetsRoot = rows;
        pool.InitialSize = 1;
        menu.Pool = pool;
        return menu.SceneObject;
    }

    /// <summary>Lays out the rows and centres the player's row in the list.</summary>
    public void SetData(IReadOnlyList<IRankingPlayerUIModel> models)
    {
        if (Pool == null || Content == null)
        {
            return;
        }
        // The old rows go back to the pool first; spawning on top of them would leave the previous
        // ranking's rows in the list.
        Pool.DespawnWidgets();
        Pool.SpawnWidgets(models);
        var step = RowSize.Y + RowSpacing;
        // Each row counts with one spacing, the last one included, so 20 rows give 20 * 108 =
        // 2160, 8 more than the rows and the gaps between them fill.
        var height = models.Count * step;
        Content.RectTransform.SizeDelta = new Vector2(0f, height);
        // FindIndex gives -1 when no row is the local player's; raising that to 0 makes the list
        // start at its top.
        var own = Math.Max(0, models.ToList().FindIndex(m => m.IsLocalPlayer));
        // Row centre minus half the view, kept within the scrollable range. With 20 rows, index 10
        // gives 1080 + 50 - 450 = 680; index 2 gives -184 and becomes 0; index 19 gives 1652 and
        // stops at 2160 - 900 = 1260. The inner Max matters for short lists: 5 rows make 540 - 900
        // negative, and Math.Clamp throws when its upper bound lies below its lower one.
        var offset = Math.Clamp(own * step + RowSize.Y / 2f - ListHeight / 2f, 0f, Math.Max(0f, height - ListHeight));
        Content.RectTransform.AnchoredPosition = new Vector2(0f, offset);
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        Pool?.Initialize();
    }

    protected override void DisposeInternal()
    {
        base.DisposeInternal();
        Pool?.Dispose();
    }

    private static SceneObject Row()
    {
        var root = SceneObject.CreateRect("RankingRelativeRow", null);
        root.RectTransform.SizeDelta = RowSize;
        var element = root.AddComponent<LayoutElement>();
        // The list's layout group places the rows, so the row states its size as preferred width
        // and height besides its own SizeDelta.
        element.PreferredWidth = RowSize.X;
        element.PreferredHeight = RowSize.Y;
        var row = root.AddComponent<RankingRelativePlayerWidget>();
        row.BgImage = UiKit.Backdrop(root, "Face", UiSprites.Panel, UiPalette.ParchmentLight);
        // Horizontal places count from the row's centre, with the left edge at -440: the rank box
        // spans -430 to -270, the avatar -250 to -170, the name -150 to 230 and the score 255 to
        // 425. Widening one of them means moving its neighbours.
        var rank = UiKit.Placed(root, "Rank", new Vector2(-RowSize.X / 2f + 90f, 0f), new Vector2(160f, RowSize.Y - 16f));
        row.RankBG = UiKit.Backdrop(rank, "Face", UiSprites.Panel, UiPalette.ParchmentDark);
        row.PositionLabel = RankingScreensKit.Label(rank, "Position", Vector2.Zero, new Vector2(150f, 56f), UiKit.BodySize, bold: true);
        row.AvatarIcon = UiKit.Icon(root, "Avatar", "defaultAvatar", new Vector2(-RowSize.X / 2f + 230f, 0f), 80f);
        row.NameLabel = RankingScreensKit.Label(root, "Name", new Vector2(40f, 0f), new Vector2(380f, 56f), UiKit.BodySize, alignment: Duskwold.Engine.Typography.TextAlignment.Left,
            bold: true);
        row.ScoreLabel = RankingScreensKit.Label(root, "Score", new Vector2(RowSize.X / 2f - 100f, 0f), new Vector2(170f, 56f), UiKit.BodySize);
        return root;
    }
}
