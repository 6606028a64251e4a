using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.LocalQuests.Domain;

namespace Duskwold.Tests.Modules.LocalQuests;

/// <summary>
/// The quests' statistics as a feature that keeps its counts global writes them: the values, each write in order
/// ("set KEY 1", "add KEY 1", with " refreshed" when the write asks for a quest refresh) and the refreshes asked for
/// on their own. A write to another scope throws, so a count written to the wrong scope fails its test.
/// </summary>
public sealed class GlobalStatistics : IUpdateQuestsUseCases
{
    public Dictionary<string, int> Global { get; } = new();

    public List<string> Heard { get; } = [];

    public int Refreshes { get; private set; }

    public void SetQuestStatisticIntValue(string statisticId, int value, eStatisticType statisticType, bool doRefresh) =>
        Write("set", statisticId, value, value, statisticType, doRefresh);

    public void AddQuestStatisticIntValue(string statisticId, int amount, eStatisticType statisticType, bool doRefresh) =>
        Write("add", statisticId, amount, Global.GetValueOrDefault(statisticId) + amount, statisticType, doRefresh);

    public void RefreshQuests() => Refreshes++;

    private void Write(string kind, string statisticId, int written, int value, eStatisticType statisticType, bool doRefresh)
    {
        if (statisticType != eStatisticType.Global)
        {
            throw new InvalidOperationException(statisticId + " written to " + statisticType);
        }
        Global[statisticId] = value;
        Heard.Add($"{kind} {statisticId} {written}" + (doRefresh ? " refreshed" : ""));
    }
}
