using Duskwold.Engine.Injection;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Modules.CyclicOffers.Services;

/// <summary>Every start and end of an offer's timer is saved at once and told to the open screens that follow them.</summary>
public sealed class CyclicOffersEventsEmitter : ICyclicOffersEventsListener
{
    [Inject] private ISaveService _save = null!;
    [Inject] private IShopListeningMenus? _menus = null;

    public void OnOfferTimerStarted(string inAppId)
    {
        _save.Save();
        foreach (var menu in Listening())
        {
            menu.OnOfferTimerStarted(inAppId);
        }
    }

    public void OnOfferTimerEnded(string inAppId)
    {
        _save.Save();
        foreach (var menu in Listening())
        {
            menu.OnOfferTimerEnded(inAppId);
        }
    }

    private ICyclicOffersRefreshMenu[] Listening() => _menus?.GetListeningMenus<ICyclicOffersRefreshMenu>().ToArray() ?? [];
}
