using Duskwold.Engine.Injection;
using Duskwold.Modules.GlobalBonuses.Domain;

namespace Duskwold.Modules.GlobalBonuses.Services;

/// <summary>Owned by a card collection of the same id: the collection's level.</summary>
public sealed class GlobalBonusCollectionController(IGlobalBonusModel model) : GlobalBonusController(model)
{
    [Inject] private IGlobalBonusCollections _collections = null!;

    public override int Level => _collections.GetCollectionLevel(Model.StaticModel.Id);
}
