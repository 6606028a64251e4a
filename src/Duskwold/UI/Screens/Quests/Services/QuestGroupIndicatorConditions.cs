using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Quests.Services;

/// <summary>A quest tab's notice: its group has a quest to claim, or (a daily or weekly group) its gift waiting.</summary>
public sealed class QuestGroupIndicatorConditions : SceneComponent, IIndicatorConditions
{
    public eQuestGroupType GroupType { get; set; }

    [Inject(Optional = true)] private IMainMenuNotices? _notices = null;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool HasSomethingNew() => false;

    public bool HasSomethingToNotice() => _notices?.QuestGroupHasSomethingToClaim(GroupType) ?? false;
}
