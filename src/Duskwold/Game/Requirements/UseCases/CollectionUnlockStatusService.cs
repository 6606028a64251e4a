using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Game.Requirements.Domain;

namespace Duskwold.Game.Requirements.UseCases;

/// <summary>
/// A collection is open when its level-1 requirements are met, once it was upgraded, or as soon as one of its cards
/// is held (a card from a chest opens it before its castle room does).
/// </summary>
public sealed class CollectionUnlockStatusService : ICollectionUnlockStatusService
{
    public const int UnlockLevel = 1;

    [Inject] private IRequirementsSystem _requirements = null!;

    public bool IsUnlocked(ICollectionController collection) =>
        !_requirements.HasPendingLevelRequirements(collection.Model.StaticModel.Id, RequirementsConstants.COLLECTION_TYPE, UnlockLevel)
        || collection.Model.Level > 0
        || collection.Model.Cards.Any(c => c.Amount > 0);
}
