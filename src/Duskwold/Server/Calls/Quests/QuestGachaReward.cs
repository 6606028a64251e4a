using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Quests;

/// <summary>The prizes of a claimed quest.</summary>
public class QuestGachaReward
{
    public List<GachaPrizesModel> gacha = [];
}
