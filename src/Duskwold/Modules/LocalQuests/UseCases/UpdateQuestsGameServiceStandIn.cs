using Duskwold.Framework.Shared;
using Duskwold.Modules.LocalQuests.Domain;

namespace Duskwold.Modules.LocalQuests.UseCases;

/// <summary>Holds the place of the local-quests module until it is built.</summary>
public sealed class UpdateQuestsGameServiceStandIn() : StandIn("the local-quests module"), IUpdateQuestsGameService
{
    public void TryUpdateLoginQuest() => Announce();

    public void RefreshQuests() => Announce();

    public void RefreshActiveQuestGroups() => Announce();
}
