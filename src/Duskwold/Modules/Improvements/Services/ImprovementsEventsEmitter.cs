using Duskwold.Engine.Injection;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Improvements.Services;

/// <summary>
/// A level change is saved and told to the screens that show improvements. Queues need no push: a workshop or
/// barracks reads its lanes (extra ones from improvements) whenever it adds or ticks, so new lanes open at once.
/// </summary>
public sealed class ImprovementsEventsEmitter : IImprovementsEventsListener
{
    [Inject] private ISaveService _save = null!;
    [Inject] private DiContainer _container = null!;

    public void OnImprovementLeveledUp(IImprovementController improvement)
    {
        _save.Save();
        var model = improvement.Model;
        foreach (var menu in _container.ResolveAll<IImprovementRefreshMenu>())
            menu.OnImprovementLeveledUp(model.Id, model.StaticModel.IsPermanent, model.BuildingId, model.StaticModel.BonusType);
    }
}
