/*
 * Wraps quest and group configuration in a new model on each call, choosing the group's model
 * class by its type.
 */
using System.Globalization;
using Duskwold.Framework;
using Duskwold.Modules.LocalQuests.Domain;

namespace Duskwold.Modules.LocalQuests.Services;

public sealed class LocalQuestsModelFactory : ILocalQuestsModelFactory
{
    public LocalQuestGroupModel CreateQuestGroupModel(ILocalQuestGroupStaticModel staticModel)
    {
        switch (staticModel.Type)
        {
            // LocalQuestsControllerFactory splits on the same types, so a timed model goes with a
            // timed controller; change both together.
            case eQuestGroupType.DAILY or eQuestGroupType.WEEKLY:
                return new LocalQuestGroupTimedModel(staticModel);
            case eQuestGroupType.CITY or eQuestGroupType.GLOBAL:
                return new LocalQuestGroupModel(staticModel);
            default:
                // An unhandled type is logged, yet the caller still gets a plain model.
                FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "unhandled quest group type = {0}", staticModel.Type));
                return new LocalQuestGroupModel(staticModel);
        }
    }

    public LocalQuestModel CreateQuestModel(ILocalQuestStaticModel staticModel) => new(staticModel);
}
