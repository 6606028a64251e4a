using System.Globalization;
using Duskwold.Modules.LocalQuests.Domain;

namespace Duskwold.UI.Screens.Quests.Services;

/// <summary>A timed group's gift. A draw of no quest has nothing to divide and no gift to give: it reads 0, "0/0",
/// and shows no rewards.</summary>
public sealed class QuestGroupTimedProgressTimedProgressUIModel(ILocalQuestGroupTimedController group) : IQuestGroupTimedProgressUIModel
{
    private int Drawn => group.ActiveQuests.Count;

    public string Id => group.Model.StaticModel.Id;

    public float Progress => Drawn == 0 ? 0f : (float)group.ClaimedQuestsCount / Drawn;

    public string ProgressFormatted => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", group.ClaimedQuestsCount, Drawn);

    public bool HasClaimedPrize => group.Model.HasClaimedPrize;

    public bool CanClaimPrize => Drawn > 0 && !HasClaimedPrize && group.AllQuestsClaimed;

    public IReadOnlyList<KeyValuePair<string, double>> Rewards => Drawn == 0 ? [] : group.Model.StaticModel.Rewards;
}
