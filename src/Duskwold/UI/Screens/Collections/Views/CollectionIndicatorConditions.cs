using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Screens.Collections.Views;

/// <summary>A collection card cell's badge: "new" while the card is held and its id is new.</summary>
public sealed class CollectionCardIndicatorConditions : SceneComponent, IIndicatorConditions
{
    [Inject] private ICollectionSystem? _collectionSystem = null;
    [Inject] private INewsService? _newsService = null;

    public CollectionCardWidget? _parentWidget;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool HasSomethingNew() =>
        _parentWidget?.Model is { } model && _collectionSystem?.GetCard(model.Id) is { HasCards: true } card && _newsService?.IsNew(card.StaticModel.Id) == true;

    public bool HasSomethingToNotice() => false;
}

/// <summary>A collections list cell's badge: "new" for a held card with a new id, a notice when it can be upgraded; nothing while locked.</summary>
public sealed class CollectionIndicatorConditions : SceneComponent, IIndicatorConditions
{
    [Inject(Optional = true)] private ICollectionSystem? _collectionSystem = null;
    [Inject(Optional = true)] private INewsService? _newsService = null;

    public CollectionsListItemWidget? _parentWidget;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool HasSomethingNew() =>
        Collection() is { } collection && collection.Model.Cards.Any(c => c.HasCards && _newsService?.IsNew(c.StaticModel.Id) == true);

    public bool HasSomethingToNotice() => Collection()?.CanUpgrade(out _) == true;

    private ICollectionController? Collection() =>
        _parentWidget?.Model is { } model && _collectionSystem?.GetCollection(model.Id) is { IsUnlocked: true } collection ? collection : null;
}
