using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The collections button's notice: an unlocked collection that can be claimed, or that holds a card won since the player last looked.</summary>
public sealed class CollectionsIndicatorConditions : SceneComponent, IIndicatorConditions
{
    [Inject] private ICollectionSystem? _collections = null;
    [Inject] private INewsService? _news = null;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool HasSomethingNew() => false;

    public bool HasSomethingToNotice() =>
        _collections?.Collections.Any(c => c.IsUnlocked && (c.CanUpgrade(out _) || c.Model.Cards.Any(card => card.HasCards && _news?.IsNew(card.StaticModel.Id) == true))) ?? false;
}
