using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.LocalQuests.Domain;

namespace Duskwold.Modules.LocalQuests.Services;

/// <summary>A daily or weekly group gets the timed controller, a GLOBAL one the chains, a CITY one the chapters; a kind
/// outside the four is logged and gets the city controller (it is never active).</summary>
public sealed class LocalQuestsControllerFactory : ILocalQuestsControllerFactory
{
    [Inject] private DiContainer _diContainer = null!;

    public LocalQuestGroupController CreateQuestGroupController(LocalQuestGroupModel model, IReadOnlyList<LocalQuestController> quests)
    {
        LocalQuestGroupController controller;
        switch (model.StaticModel.Type)
        {
            case eQuestGroupType.DAILY or eQuestGroupType.WEEKLY:
                controller = new LocalQuestGroupTimedController(model, quests);
                break;
            case eQuestGroupType.GLOBAL:
                controller = new LocalQuestGroupGlobalController(model, quests);
                break;
            case eQuestGroupType.CITY:
                controller = new LocalQuestGroupCityController(model, quests);
                break;
            default:
                FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "unhandled quest group type = {0}", model.StaticModel.Type));
                controller = new LocalQuestGroupCityController(model, quests);
                break;
        }
        _diContainer.Inject(controller);
        return controller;
    }

    public LocalQuestController CreateQuestController(LocalQuestModel model)
    {
        var controller = new LocalQuestController(model);
        _diContainer.Inject(controller);
        return controller;
    }
}
