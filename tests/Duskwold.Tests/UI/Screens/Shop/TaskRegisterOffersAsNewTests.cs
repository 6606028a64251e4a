/*
 * Runs the shop's start-up task against a real NewsService and a shop double, then reads the two
 * marks back. The service first gets leftovers of an earlier start, one mark already seen and one
 * still new, so each of the four sale states has to overwrite both kinds.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.News.Services;
using Duskwold.Tests.Game;
using Duskwold.Tests.Save;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.Tests.UI.Screens.Shop;

/// <summary>At a start the shop's two "new" marks follow what is on sale now, whatever the player saw before.</summary>
public sealed class TaskRegisterOffersAsNewTests
{
    private sealed class Unheard : INewsEventsListener
    {
        public void OnElementBecomesNew(string id)
        {
        }

        public void OnElementBecomesSeen(string id)
        {
        }

        public void OnElementForgotten(string id)
        {
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_marks_are_cleared_then_set_new_only_while_something_is_on_sale(bool offers, bool arcana)
    {
        var news = new NewsService(new Unheard());
        news.Initialize();
        // one mark seen at an earlier start, the other still waiting to be seen
        news.RegisterAsNew(ShopConstants.HAS_OFFERS_ID);
        news.SetAsSeen(ShopConstants.HAS_OFFERS_ID);
        news.RegisterAsNew(ShopConstants.HAS_ARCANES_OFFER_ID);
        var container = new DiContainer();
        using var host = new TaskHost(container);
        container.Bind<INewsService>().FromInstance(news);
        container.Bind<IShopUIService>().FromInstance(CallLog.Create<IShopUIService>(new List<string>(), c =>
        {
            // Answers are looked up by member name as text, so a rename on IShopUIService has to
            // be repeated here.
            c.Answers["IsAnyOfferActive"] = _ => offers;
            c.Answers["IsAnyArcaneOfferActive"] = _ => arcana;
        }));

        Assert.True(host.Start<TaskRegisterOffersAsNew>().IsCompleted);

        Assert.Equal((offers, arcana), (news.IsNew(ShopConstants.HAS_OFFERS_ID), news.IsNew(ShopConstants.HAS_ARCANES_OFFER_ID)));
        // IsNew alone cannot tell a cleared mark from a seen one; an id left in this list would
        // show that the old SetAsSeen outlived the task.
        Assert.Empty(news.AlreadySeen);
    }
}
