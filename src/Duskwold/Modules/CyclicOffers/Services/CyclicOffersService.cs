/*
 * Builds one controller per group id from the repository's offers and passes ticks, refreshes,
 * loads and saves on to them. Initialize must run before Load, which fills only groups that
 * already exist, and Save must run before Dispose, after which it returns no groups. The
 * dictionary serves lookups by id, while the list fixes the order for ticking and saving.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Collections;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Modules.CyclicOffers.Persistence;

namespace Duskwold.Modules.CyclicOffers.Services;

/// <summary>The groups of the cyclic offers, built at every start of the game scene (a play session) and dropped with it.</summary>
public sealed class CyclicOffersService : ICyclicOffersService
{
    [Inject] private ICyclicOffersRepository _repository = null!;
    [Inject] private ICyclicOffersAvailableService _availability = null!;
    [Inject] private ICyclicOffersEventsListener _events = null!;
    [Inject] private ITimeProvider _time = null!;
    [Inject] private Log _log = null!;

    /// <summary>
    /// Filled by Initialize, so IsCyclicOffer is false for every product before it and after
    /// Dispose.
    /// </summary>
    private readonly HashSet<string> _inAppIds = [];
    private readonly Dictionary<string, CyclicOffersGroupController> _groups = [];
    private readonly List<CyclicOffersGroupController> _ordered = [];

    public IReadOnlyList<ICyclicOffersGroupController> Groups => _ordered;

    public bool IsCyclicOffer(string inAppId) => _inAppIds.Contains(inAppId);

    public void Initialize()
    {
        // Clearing first keeps a repeated Initialize from listing groups twice, and drops their
        // session flags.
        Dispose();
        var offers = _repository.CyclicOffers.ToList();
        _inAppIds.UnionWith(offers.Select(offer => offer.InAppId));
        foreach (var group in offers.GroupBy(offer => offer.GroupId))
        {
            var controller = new CyclicOffersGroupController(group, _time, _repository, _events, _availability);
            _groups[controller.Id] = controller;
            _ordered.Add(controller);
        }
    }

    public void Tick(float deltaTime)
    {
        for (var i = 0; i < _ordered.Count; i++)
        {
            _ordered[i].Tick(deltaTime);
        }
    }

    public void Dispose()
    {
        _groups.Clear();
        _ordered.Clear();
        _inAppIds.Clear();
    }

    public void Refresh()
    {
        // Listeners called from here must not rebuild or dispose the groups, since changing the
        // list breaks the enumeration.
        foreach (var group in _ordered)
        {
            group.Refresh();
        }
    }

    public ICyclicOfferStaticModel? FindStaticModel(string id) => _repository.GetCyclicOffer(id);

    public ICyclicOffersGroupController? FindOffersGroup(string groupId)
    {
        if (_groups.TryGetValue(groupId, out var group))
        {
            return group;
        }
        _log.Error("could not find group with id = " + groupId);
        return null;
    }

    public void Load(CyclicOffersSystemSaveModel? saveModel)
    {
        foreach (var record in saveModel?.groups ?? [])
        {
            // Null records and records of groups no longer configured are skipped. A null id
            // becomes an empty string because a dictionary lookup throws on null.
            if (record != null && _groups.TryGetValue(record.groupId ?? "", out var group))
            {
                group.Load(record);
            }
        }
    }

    /// <summary>
    /// Only configured groups are written, so a skipped record does not survive the next save.
    /// </summary>
    public CyclicOffersSystemSaveModel Save() => new() { groups = _ordered.Select(group => group.Save()).ToList() };
}
