using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Async;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.LocalQuests.Persistence;

namespace Duskwold.Modules.LocalQuests.Services;

/// <summary>
/// A daily or weekly group: a random draw of its quests that stays until the next day or week change (or a load).
/// Its counts and its prize look at the drawn quests only; a draw of no quest has no prize to give.
/// </summary>
public sealed class LocalQuestGroupTimedController(LocalQuestGroupModel model, IEnumerable<LocalQuestController> quests)
    : LocalQuestGroupController(model, quests), ILocalQuestGroupTimedController
{
    [Inject] private RandomSources _random = null!;

    private readonly List<LocalQuestController> _draw = [];

    public override int ClaimedQuestsCount => CountClaimed(_activeQuests);

    public override bool AllQuestsClaimed => CountClaimed(_activeQuests) == _activeQuests.Count;

    protected override bool CanClaimPrize => _activeQuests.Count > 0 && base.CanClaimPrize;

    /// <summary>The draw stays: only its quests are read again.</summary>
    public override void Refresh() => RefreshQuests();

    public override void Activate()
    {
        if (_activeQuests.Count == 0)
        {
            ResetQuests();
        }
    }

    public void ResetQuests()
    {
        _model.HasClaimedPrize = false;
        foreach (var quest in _activeQuests)
        {
            quest.Reset();
            quest.Deactivate();
        }
        _activeQuests.Clear();
        _draw.Clear();
        _draw.AddRange(_questsOrdered);
        _draw.ShuffleInPlace(_random.Shuffle);
        var amount = Math.Min(_model.StaticModel.ActiveQuestsAmount, _draw.Count);
        for (var i = 0; i < amount; i++)
        {
            _draw[i].Activate();
            _activeQuests.Add(_draw[i]);
        }
        RefreshQuests();
    }

    /// <summary>Only the drawn quests, all as shown.</summary>
    public override LocalQuestGroupSaveModel Save()
    {
        foreach (var quest in _activeQuests)
        {
            SavedQuests.Add(quest.Save(isActive: true));
        }
        return Saved<LocalQuestGroupTimedSaveModel>();
    }
}
