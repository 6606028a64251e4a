using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.News.Domain;
using Duskwold.UI.Shell.Ports;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.UI.Screens.Shop.Services;

/// <summary>
/// At every start the shop's "new" marks are set again from what is on sale now: the offers' while any offer pack
/// runs, the witch's cards' while one of the day's cards is for sale. They are forgotten first, so a mark the player
/// cleared comes back only while something is still on sale.
/// </summary>
public sealed class TaskRegisterOffersAsNew : Task
{
    [Inject] private INewsService _news = null!;
    [Inject] private IShopUIService _shop = null!;

    protected override void DoStart()
    {
        _news.Forget(ShopConstants.HAS_OFFERS_ID);
        _news.Forget(ShopConstants.HAS_ARCANES_OFFER_ID);
        if (_shop.IsAnyOfferActive())
        {
            _news.RegisterAsNew(ShopConstants.HAS_OFFERS_ID);
        }
        if (_shop.IsAnyArcaneOfferActive())
        {
            _news.RegisterAsNew(ShopConstants.HAS_ARCANES_OFFER_ID);
        }
        Complete();
    }
}
