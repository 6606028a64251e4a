using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Collections.Services;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Screens.Collections.Views;

/// <summary>A collection card cell's badge: "new" while the card is held and its id is new.</summary>
public sealed class CollectionCardIndicatorConditions : IndicatorConditions
{
    [Inject(Optional = true)] private ICollectionUIModelsService? _models = null;

    public CollectionCardWidget? ParentWidget { get; set; }

    public override bool HasSomethingNew() => ParentWidget?.Model is { } model && _models?.IsCardNew(model.Id) == true;
}

/// <summary>A collections list cell's badge: "new" for a held card with a new id, a notice when it can be upgraded; nothing while locked.</summary>
public sealed class CollectionIndicatorConditions : IndicatorConditions
{
    [Inject(Optional = true)] private ICollectionUIModelsService? _models = null;

    public CollectionsListItemWidget? ParentWidget { get; set; }

    public override bool HasSomethingNew() => ParentWidget?.Model is { } model && _models?.HasNewCards(model.Id) == true;

    public override bool HasSomethingToNotice() => ParentWidget?.Model is { } model && _models?.CanUpgradeCollection(model.Id) == true;
}
