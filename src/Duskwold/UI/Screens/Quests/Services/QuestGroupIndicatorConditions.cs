using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.UI.Shell.Kit;

namespace Duskwold.UI.Screens.Quests.Services;

/// <summary>A quest tab's notice: its group has a quest to claim, or (a daily or weekly group) its gift waiting.</summary>
public sealed class QuestGroupIndicatorConditions : NoticeIndicatorConditions<QuestGroupNotice>
{
    public eQuestGroupType GroupType { get; set; }

    protected override bool IsDue(QuestGroupNotice notice) => notice.HasSomethingToClaim(GroupType);
}
