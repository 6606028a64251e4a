/*
 * Answers the quests badge rule by asking the active groups until one says yes, false without a
 * quest system.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.LocalQuests.Domain;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The footer's quests button question.</summary>
public sealed class QuestsNotice
{
    [Inject(Optional = true)] private ILocalQuestsSystem? _quests = null;

    public bool HasSomethingToClaim() => _quests?.ActiveQuestGroups.Any(g => g.HasSomethingToClaim()) ?? false;
}
