/*
 * Decides on each opening whether the player has a place to show, and writes the whole menu from
 * the models before it appears. ShowMenu asks the models service for the rows: null leads to the
 * notice popup, otherwise Write fills the panel and hands the rows to the menu. The prizes button
 * and the popup's accept button both lead to the tier menu's controller, which is looked up at the
 * moment of the press.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.UI.Screens.Rankings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Rankings.Views;

/// <summary>Opens the players around the player on fresh models, or the not-ranked notice for a player without a score.</summary>
public sealed class RankingRelativeMenuController(RankingRelativeMenu menu) : DuskwoldMenuController<RankingRelativeMenu>(menu)
{
    [Inject] private IRankingUIModelsService _models = null!;
    [Inject] private DuskwoldUISystem _ui = null!;
    [Inject] private Texts _texts = null!;

    public RankingRelativeMenu Menu => menu;

    public override Sequence ShowMenu()
    {
        if (_models.GetRankingRelativePlayerUIModels() is not { } rows)
        {
            ShowNotRankedPopup();
            // The base ShowMenu is skipped, so this menu stays as it was; callers still get a
            // sequence, with no steps added here, and need no null check.
            return Duskwold.UI.Framework.Core.UiTweens.For(menu.SceneObject).Sequence();
        }
        // Written before the base call so that the menu opens with this ranking's rows and texts
        // and not those of the previous opening.
        Write(rows, _models.GetRankingRelativeCurrentPositionUIModel());
        return base.ShowMenu();
    }

    public void ShowNotRankedPopup() =>
        _ui.GetMenuController<RankingNoticePopupController>()?.Show(RankingNoticePopup.NotRanked, () => _ui.GetMenuController<RankingMenuController>()?.ShowMenu());

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(menu.PrizesButton?.onClick, OnPrizesButtonPressed);
    }

    private void Write(IReadOnlyList<IRankingPlayerUIModel> rows, IRankingRelativeCurrentPositionUIModel position)
    {
        Set(menu.TitleLabel, _texts.Get("UI_RANKING_TITLE", RankingUIService.Sheet));
        Set(menu.PositionCaption, _texts.Get("UI_RANKING_YOUR_PLACE", RankingUIService.Sheet));
        Set(menu.PositionLabel, position.VisualPosition.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (menu.RankMedalIcon != null)
        {
            // An empty icon name means there is no medal to show, so the image is hidden rather
            // than left with the last sprite.
            menu.RankMedalIcon.SceneObject.SetActive(position.MedalIcon.Length > 0);
            UiKit.Named(menu.RankMedalIcon, position.MedalIcon, slice: false);
        }
        if (menu.RankBackground != null)
        {
            menu.RankBackground.Color = RankingScreensKit.TierColor(_models.GetRankingType());
        }
        var prized = position.State != eRankingRelativeState.NO_PRIZES;
        menu.Prizes?.SceneObject.SetActive(prized);
        // Runs for a place without prizes as well; the widget hides every slot beyond the rewards
        // it is given, so an empty list clears the old ones.
        menu.Prizes?.SetData(position.Rewards);
        menu.NoPrizesLabel?.SceneObject.SetActive(!prized);
        Set(menu.NoPrizesLabel, _texts.Get("UI_RANKING_NO_PRIZES", RankingUIService.Sheet));
        if (menu.PrizesButton?.SceneObject.GetComponentInChildren<Duskwold.Engine.UI.Text>(true) is { } label)
        {
            label.Value = _texts.Get("UI_SEE_PRIZES", RankingUIService.Sheet);
        }
        menu.SetData(rows);
    }

    private static void Set(Duskwold.Engine.UI.Text? label, string value)
    {
        if (label != null)
        {
            label.Value = value;
        }
    }

    private void OnPrizesButtonPressed() => _ui.GetMenuController<RankingMenuController>()?.ShowMenu();
}
