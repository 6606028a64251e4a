using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Screens.Quests.Services;

/// <summary>A quest tab's notice: its group has a quest to claim, or (a daily or weekly group) its gift waiting.</summary>
public sealed class QuestGroupIndicatorConditions : SceneComponent, IIndicatorConditions
{
    public eQuestGroupType GroupType { get; set; }

    [Inject(Optional = true)] private ILocalQuestsSystem? _quests = null;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool HasSomethingNew() => false;

    public bool HasSomethingToNotice() =>
        _quests?.ActiveQuestGroups.FirstOrDefault(g => g.Model.StaticModel.Type == GroupType) is { } group && HasSomethingToClaim(group);

    /// <summary>A timed group with every quest of its draw claimed and its gift not taken, or any quest shown done and
    /// not claimed.</summary>
    public static bool HasSomethingToClaim(ILocalQuestGroupController group) =>
        (group is ILocalQuestGroupTimedController { ActiveQuests.Count: > 0, AllQuestsClaimed: true, Model.HasClaimedPrize: false })
        || group.ActiveQuests.Any(q => q.IsCompleted && !q.IsClaimed);
}
