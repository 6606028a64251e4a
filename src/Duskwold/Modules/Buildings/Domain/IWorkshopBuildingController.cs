/*
 * Joins the queue and worker contracts and adds recipes, which are looked up by the item they make
 * and not by recipe id. The outcome of a start request reaches the caller through the optional
 * callback, with the returned task covering the asynchronous work.
 */
using Duskwold.Framework.Shared.Bonuses;

namespace Duskwold.Modules.Buildings.Domain;

/// <summary>A workshop: crafts recipes in its queue while it has its minimum workers.</summary>
public interface IWorkshopBuildingController : IQueueBuildingController, IWorkersBuildingController
{
    WorkshopModel WorkshopModel { get; }

    IBonusResolver TimeReductionBonusResolver { get; }

    IBonusResolver InputAmountReductionBonusResolver { get; }

    float TimeReductionMultiplier { get; }

    double InputAmountReductionMultiplier { get; }

    bool IsRecipeUnlocked(string itemId);

    Task TryStartProducing(string itemId, int amount, Action<bool, eAddToQueueFailReason>? callback);

    IReadOnlyList<KeyValuePair<string, double>> GetRecipeCosts(string itemId, int amount);
}
