/*
 * Adds no state to its base; the type itself marks the group as timed.
 */
namespace Duskwold.Modules.LocalQuests.Domain;

public sealed class LocalQuestGroupTimedModel(ILocalQuestGroupStaticModel staticModel) : LocalQuestGroupModel(staticModel), ILocalQuestGroupTimedModel;
