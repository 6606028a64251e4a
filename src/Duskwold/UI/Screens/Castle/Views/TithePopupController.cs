using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Castle.Services;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Castle.Views;

/// <summary>Shows the tithe of some days; accepting closes the popup and grants it through the tithe's service.</summary>
public sealed class TithePopupController(TithePopup menu) : DuskwoldMenuController<TithePopup>(menu)
{
    [Inject] private TitheUIModelsService _models = null!;
    [Inject] private TitheUIService _tithe = null!;
    [Inject] private CastleTexts _texts = null!;

    private TitheUIModel? _model;

    public void ShowMenu(int diffTitheDays)
    {
        _model = _models.GetUIModel(diffTitheDays);
        menu.SetData(_texts.Get("CASTLE_TITHE_TITLE"), _texts.Get("CASTLE_TITHE_ACCEPT"), _model);
        if (!menu.IsVisible)
        {
            ShowMenu();
        }
        else
        {
            // asked again while up: the new lines count from 0 at once, with no opening to wait for
            menu.AnimateCount();
        }
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.On(() => menu.Accepted += AcceptTithe, () => menu.Accepted -= AcceptTithe);

    private void AcceptTithe()
    {
        if (_model is not { } model)
        {
            return;
        }
        _model = null;
        HideMenu();
        _tithe.AcceptTithe(model.Rewards);
    }
}
