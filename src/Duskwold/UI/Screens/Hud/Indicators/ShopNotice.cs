/*
 * Answers the shop badge rules with two independent questions, each of which needs its own feature
 * unlocked first.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Modules.FreeTimedChest.Domain;
using Duskwold.Modules.News.Domain;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The shop button's questions.</summary>
public sealed class ShopNotice
{
    [Inject(Optional = true)] private INewsService? _news = null;
    [Inject(Optional = true)] private IGameplayFeaturesSystem? _features = null;
    [Inject(Optional = true)] private IFreeTimedChestSystem? _freeChest = null;

    /// <summary>
    /// An unbound service yields null, which is not equal to true, so the answer is no.
    /// </summary>
    public bool FreeChestWaits() => _features?.IsFreeChestUnlocked() == true && _freeChest?.IsChestAvailable == true;

    /// <summary>
    /// While the witch is locked, the news is not even asked.
    /// </summary>
    public bool NewArcanaOffers() => _features?.IsWitchFeatureUnlocked() == true && _news?.IsNew(ShopConstants.HAS_ARCANES_OFFER_ID) == true;
}
