using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.UI.Shell.Kit;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Quests.Services;

/// <summary>A quest tab's notice: its group has a quest to claim, or (a daily or weekly group) its gift waiting.</summary>
public sealed class QuestGroupIndicatorConditions : NoticeIndicatorConditions
{
    public eQuestGroupType GroupType { get; set; }

    protected override bool HasSomethingToNotice(IMainMenuNotices notices) => notices.QuestGroupHasSomethingToClaim(GroupType);
}
