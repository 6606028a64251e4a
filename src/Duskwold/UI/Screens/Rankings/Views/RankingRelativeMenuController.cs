using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Modules.Rankings.Domain;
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
            return Duskwold.UI.Framework.Core.UiTweens.For(menu.SceneObject).Sequence();
        }
        Write(rows, _models.GetRankingRelativeCurrentPositionUIModel());
        return base.ShowMenu();
    }

    public void ShowNotRankedPopup() =>
        _ui.GetMenuController<RankingNoticePopupController>()?.Show(RankingNoticePopup.NotRanked, () => _ui.GetMenuController<RankingMenuController>()?.ShowMenu());

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(menu._prizesButton?.onClick, OnPrizesButtonPressed);
    }

    private void Write(IReadOnlyList<IRankingPlayerUIModel> rows, IRankingRelativeCurrentPositionUIModel position)
    {
        Set(menu._titleLabel, _texts.Get("UI_RANKING_TITLE", RankingUIService.Sheet));
        Set(menu._positionCaption, _texts.Get("UI_RANKING_YOUR_PLACE", RankingUIService.Sheet));
        Set(menu._positionLabel, position.VisualPosition.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (menu._rankMedalIcon != null)
        {
            menu._rankMedalIcon.SceneObject.SetActive(position.MedalIcon.Length > 0);
            UiKit.Named(menu._rankMedalIcon, position.MedalIcon, slice: false);
        }
        if (menu._rankBackground != null)
        {
            menu._rankBackground.Color = RankingScreensKit.TierColor(_models.GetRankingType());
        }
        var prized = position.State != eRankingRelativeState.NO_PRIZES;
        menu._prizes?.SceneObject.SetActive(prized);
        menu._prizes?.SetData(position.Rewards);
        menu._noPrizesLabel?.SceneObject.SetActive(!prized);
        Set(menu._noPrizesLabel, _texts.Get("UI_RANKING_NO_PRIZES", RankingUIService.Sheet));
        if (menu._prizesButton?.SceneObject.GetComponentInChildren<Duskwold.Engine.UI.Text>(true) is { } label)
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
