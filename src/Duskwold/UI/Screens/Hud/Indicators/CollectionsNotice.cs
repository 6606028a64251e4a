/*
 * Answers the collections badge rule by scanning the collections at each call, false where no
 * collection system is bound.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.News.Domain;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The collections button's question.</summary>
public sealed class CollectionsNotice
{
    [Inject(Optional = true)] private INewsService? _news = null;
    [Inject(Optional = true)] private ICollectionSystem? _collections = null;

    /// <summary>
    /// A locked collection counts for neither reason; without the news service only claimable ones
    /// count.
    /// </summary>
    public bool HasSomethingToClaimOrNew() =>
        _collections?.Collections.Any(c => c.IsUnlocked && (c.CanUpgrade(out _) || c.Model.Cards.Any(card => card.HasCards && _news?.IsNew(card.StaticModel.Id) == true))) ?? false;
}
