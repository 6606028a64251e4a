/*
 * Fills the prizes menu just before it shows, using models from the rankings models service and
 * texts from the "UI" sheet. The player's line is written first, then each tier panel gets its own
 * model and its highlight state.
 */
using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Rankings.Services;
using Duskwold.UI.Framework.Game;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Rankings.Views;

/// <summary>Writes the tier menu from a fresh model each time it shows.</summary>
public sealed class RankingMenuController(RankingMenu menu) : DuskwoldMenuController<RankingMenu>(menu)
{
    [Inject] private IRankingUIModelsService _models = null!;
    [Inject] private Texts _texts = null!;

    public RankingMenu Menu => menu;

    protected override void PreShowInternal()
    {
        base.PreShowInternal();
        var model = _models.GetRankingMenuModel();
        if (menu.TitleLabel != null)
        {
            menu.TitleLabel.Value = _texts.Get("UI_RANKING_PRIZES_TITLE", RankingUIService.Sheet);
        }
        menu.RankingPlayerWidget?.SetData(model.RankingPlayer, Text("UI_RANKING_SCORE"), Text("UI_RANKING_NOT_RANKED"));
        var top = Text("UI_RANKING_TOP");
        foreach (var tier in menu.RankingTierWidgets)
        {
            tier.SetData(_models.GetRankingTierModel(tier.RankingType), top);
            // Set on each panel at each showing, true or false, so a frame from an earlier tier
            // goes out. Without a tier no panel is framed.
            tier.Highlight(model.IsPlayerInTier && tier.RankingType == model.PlayerRankingType);
        }
    }

    private string Text(string key) => _texts.Get(key, RankingUIService.Sheet);
}
