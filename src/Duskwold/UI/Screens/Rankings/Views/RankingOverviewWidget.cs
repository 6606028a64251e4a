using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Server.Rankings;
using Duskwold.UI.Screens.Rankings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Rankings.Views;

/// <summary>
/// The event menu's ranking strip: the top three (avatar and short nick), the player's own cell (avatar and short nick,
/// the place once scored, "not ranked" before), and the button to the ranking around the player. It reads a fresh overview model each time the menu redraws.
/// </summary>
public sealed class RankingOverviewWidget : BaseWidget
{
    public const string ButtonName = "RankingOverviewButton";
    public const string OwnCellName = "RankingOverviewOwnCell";
    public const string CellPrefix = "RankingOverviewCell_";

    private readonly List<SceneObject> _cells = [];
    public List<Image> Avatars { get; } = [];
    private readonly List<Text> _names = [];
    private Text? _ownPositionLabel;
    private Text? _ownNoScoreLabel;
    private Text? _ownNameLabel;
    private Text? _emptyLabel;
    private DuskwoldButtonBase? _rankingButton;

    [Inject(Optional = true)] private IRankingUIModelsService? _models = null;
    [Inject(Optional = true)] private IRankingUIService? _ranking = null;
    [Inject(Optional = true)] private Duskwold.Engine.Localization.Localization? _texts = null;

    private bool _shown;
    private (int Rows, int Position, int Score, RankingItemModel? First, RankingItemModel? Second, RankingItemModel? Third, string? Language, string Nick, string Avatar)
        _shownFor;

    /// <summary>The player's own avatar in the own cell.</summary>
    public Image? OwnAvatar { get; private set; }

    public static RankingOverviewWidget Build(SceneObject parent, Vector2 position)
    {
        var root = PanelKit.Section(parent, "RankingOverview", position, new Vector2(900f, 110f));
        var widget = root.AddComponent<RankingOverviewWidget>();
        for (var i = 0; i < RankingOverviewUIModel.TopCells; i++)
        {
            var cell = UiKit.Placed(root, CellPrefix + i, new Vector2(-360f + i * 175f, 0f), new Vector2(170f, 96f));
            widget.Avatars.Add(UiKit.Icon(cell, "Avatar", "defaultAvatar", new Vector2(0f, 14f), 60f));
            var name = RankingScreensKit.Label(cell, "Name", new Vector2(0f, -32f), new Vector2(170f, 34f), UiKit.SmallSize - 6f, UiPalette.WoodDark, bold: true);
            // a long name with its place ("#3 REGINALD") stays on one line and is written smaller, below the kit's
            // least size as the prizes' amounts are, rather than cut short (the kit's label already shrinks to fit)
            name.Wrap = false;
            name.FontSizeMin = name.FontSize * 0.6f;
            widget._names.Add(name);
            widget._cells.Add(cell);
        }
        // the player's own cell: avatar and place side by side over the short nick
        var own = UiKit.Placed(root, OwnCellName, new Vector2(160f, 0f), new Vector2(160f, 96f));
        widget.OwnAvatar = UiKit.Icon(own, "Avatar", "defaultAvatar", new Vector2(-48f, 14f), 60f);
        widget._ownPositionLabel = RankingScreensKit.Label(own, "Position", new Vector2(30f, 14f), new Vector2(96f, 56f), UiKit.SmallSize, UiPalette.KingdomBlue,
            TextAlignment.Center, bold: true);
        widget._ownNoScoreLabel = RankingScreensKit.Label(own, "NotRanked", new Vector2(30f, 14f), new Vector2(96f, 56f), UiKit.SmallSize - 6f, UiPalette.Stone);
        widget._ownNoScoreLabel.Wrap = true;
        widget._ownNameLabel = RankingScreensKit.Label(own, "OwnName", new Vector2(0f, -32f), new Vector2(160f, 34f), UiKit.SmallSize - 6f, UiPalette.WoodDark, bold: true);
        widget._ownNameLabel.Wrap = false;
        widget._ownNameLabel.FontSizeMin = widget._ownNameLabel.FontSize * 0.6f;
        widget._emptyLabel = RankingScreensKit.Label(root, "Empty", new Vector2(-185f, 0f), new Vector2(500f, 90f), UiKit.SmallSize, UiPalette.WoodDark);
        widget._emptyLabel.Wrap = true;
        widget._rankingButton = GameKit.Button<DuskwoldButtonBase>(root, ButtonName, "Ranking", ButtonStyle.Premium, new Vector2(345f, 0f), new Vector2(190f, 84f));
        return widget;
    }

    public void Refresh()
    {
        if (_models is not { } models)
        {
            return;
        }
        // asked every frame the event menu is open (the ranking's reply to a score upload arrives after the redraw the
        // score asked for): the rows are written again only when the ranking (its three top rows), the player's place or
        // the language changed
        var shownFor = (models.RowCount, models.Position, models.Score, models.Row(0), models.Row(1), models.Row(2), _texts?.Language, models.FullNick,
            models.CurrentAvatarIcon);
        if (_shown && _shownFor == shownFor)
        {
            return;
        }
        _shown = true;
        _shownFor = shownFor;
        var model = models.GetRankingOverviewModel();
        var cells = model.RankingCells;
        if (_emptyLabel != null)
        {
            _emptyLabel.SceneObject.SetActive(cells.Count == 0);
            _emptyLabel.Value = _texts?.Get("UI_RANKING_EMPTY", RankingUIService.Sheet) ?? "";
        }
        for (var i = 0; i < _cells.Count; i++)
        {
            var shown = i < cells.Count;
            _cells[i].SetActive(shown);
            if (!shown)
            {
                continue;
            }
            // the picture is only looked up again when it changes
            if (Avatars[i].GetComponent<KitSprite>()?.spriteName != cells[i].AvatarIcon)
            {
                UiKit.Named(Avatars[i], cells[i].AvatarIcon, slice: false);
            }
            // other players' nicks come from the server: shown as they are, never read as markup
            _names[i].Value = RankingScreensKit.Place(cells[i].VisualRankingPos) + " " + RichText.Escape(cells[i].UserName);
        }
        RefreshOwnCell(model.OwnRankingCell);
    }

    /// <summary>An unscored player's place is the largest int: the cell says "not ranked" in its stead.</summary>
    private void RefreshOwnCell(IRankingOverviewCellUIModel own)
    {
        if (OwnAvatar != null && OwnAvatar.GetComponent<KitSprite>()?.spriteName != own.AvatarIcon)
        {
            UiKit.Named(OwnAvatar, own.AvatarIcon, slice: false);
        }
        if (_ownPositionLabel != null)
        {
            _ownPositionLabel.SceneObject.SetActive(own.HasScored);
            _ownPositionLabel.Value = own.HasScored ? RankingScreensKit.Place(own.VisualRankingPos) : "";
        }
        if (_ownNoScoreLabel != null)
        {
            _ownNoScoreLabel.SceneObject.SetActive(!own.HasScored);
            _ownNoScoreLabel.Value = _texts?.Get("UI_RANKING_NOT_RANKED", RankingUIService.Sheet) ?? "";
        }
        if (_ownNameLabel != null)
        {
            _ownNameLabel.Value = RichText.Escape(own.UserName);
        }
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(_rankingButton?.onClick, OnRankingButtonClicked);

    private void OnRankingButtonClicked() => _ranking?.ShowRelativeRanking();
}
