/*
 * Holds the castle's advisors by id and by room, and answers what their bonuses add up to.
 * Initialize builds one controller per static model and then groups them by room, so lookups find
 * nothing before it has run. The controllers work out their rung on each read from the heroes and
 * the castle, while the totals are cached. A change in either source must therefore reach the
 * observer methods, or the totals would go stale.
 */
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.CastleRoomAdvisors.Domain;
using Duskwold.Modules.CastleRoomBonuses.Domain;

namespace Duskwold.Modules.CastleRoomAdvisors.Services;

/// <summary>
/// The advisors with a cache of their totals by (bonus type, target). A room's keys are cleared whenever what its
/// advisors read changes: the room's tier, the hero seated in it, and that hero's level, tier or skills.
/// </summary>
public sealed class CastleRoomAdvisorsSystem(CastleRoomAdvisorsRepository repository, IHeroesSystem heroes, ICastleSystem castle)
    : ICastleRoomAdvisorsSystem, ICastleBonusSource, IHeroSeatObserver, ICastleRoomObserver, ICastleRoomAdvisorsGameService,
    IRoomAdvisorAttribute
{
    private readonly Dictionary<string, ICastleRoomAdvisorController> _byId = new();
    private Dictionary<string, List<ICastleRoomAdvisorController>> _byRoom = new();
    private CastleBonusCache<ICastleRoomAdvisorController>? _cacheField;

    /// <summary>
    /// Created on first use, because a field initializer could not refer to _byId. The delegate
    /// reads the dictionary when called, so advisors added by a later Initialize are seen. The
    /// filter leaves out advisors that reach no rung.
    /// </summary>
    private CastleBonusCache<ICastleRoomAdvisorController> Cache => _cacheField ??= new(() => _byId.Values, a => a.CurrentLevelIndex >= 0);

    public IEnumerable<ICastleRoomAdvisorController> Advisors => _byId.Values;

    public IEnumerable<ICastleRoomBonusProvider> AllProviders => _byId.Values;

    public void Initialize()
    {
        // Starting from empty keeps a repeated Initialize from leaving advisors or totals of the
        // previous run behind.
        Dispose();
        foreach (var staticModel in repository.StaticModels)
        {
            _byId[staticModel.Id] = new CastleRoomAdvisorController(staticModel, heroes, castle);
        }
        // Only rooms with at least one advisor get a key; FindAdvisorsForRoom covers the others.
        _byRoom = _byId.Values.GroupBy(a => a.StaticModel.RoomId).ToDictionary(g => g.Key, g => g.ToList());
    }

    public void Dispose()
    {
        Cache.Clear();
        _byId.Clear();
        _byRoom.Clear();
    }

    /// <summary>
    /// An unknown id is logged as an error and gives null, so callers must handle the missing
    /// advisor.
    /// </summary>
    public ICastleRoomAdvisorController? Find(string id)
    {
        if (_byId.TryGetValue(id, out var advisor))
        {
            return advisor;
        }
        FrameworkLog.Error("Could not find advisor with id = " + id);
        return null;
    }

    /// <summary>
    /// A room without advisors is an ordinary case here: it gives an empty list and, unlike Find,
    /// logs nothing.
    /// </summary>
    public IReadOnlyList<ICastleRoomAdvisorController> FindAdvisorsForRoom(string roomId) =>
        _byRoom.TryGetValue(roomId, out var list) ? list : [];

    /// <summary>
    /// The first advisor in the room's list speaks for the room, even if others read a different
    /// attribute; without advisors the answer is null.
    /// </summary>
    public eHeroAttribute? AdvisorAttributeOf(string roomId) =>
        FindAdvisorsForRoom(roomId) is { Count: > 0 } advisors ? advisors[0].StaticModel.Attribute : null;

    public IReadOnlyList<ICastleRoomAdvisorController> GetAdvisorsForTypeAndTarget(eBonusType bonusType, string target) =>
        Cache.Providers(bonusType, target);

    public float GetTotalAdvisorsValue(eBonusType bonusType, string target) => Cache.Total(bonusType, target);

    public float GetTotalValue(eBonusType bonusType, string target) => GetTotalAdvisorsValue(bonusType, target);

    public IEnumerable<ICastleRoomBonusProvider> GetProvidersForTypeAndTarget(eBonusType bonusType, string target) =>
        GetAdvisorsForTypeAndTarget(bonusType, target);

    public void ClearBonusCache() => Cache.Clear();

    /// <summary>
    /// Keys are made of bonus type and target, not of the room. If advisors of two rooms share
    /// both, they share one total, and a change in either room drops it.
    /// </summary>
    public void ClearCachedBonusValueForRoomId(string roomId)
    {
        foreach (var advisor in FindAdvisorsForRoom(roomId))
        {
            Cache.Remove(advisor.BonusType, advisor.BonusTarget);
        }
    }

    /// <summary>
    /// Called with the room whose seated hero changed; the advisors read the hero afresh, so
    /// dropping the totals is enough.
    /// </summary>
    public void OnSeatedHeroChanged(string roomId) => ClearCachedBonusValueForRoomId(roomId);

    /// <summary>
    /// A new tier can open or close rungs, which changes both the bonus and whether an advisor
    /// counts as a provider.
    /// </summary>
    public void OnRoomTierChanged(ICastleRoomController room) => ClearCachedBonusValueForRoomId(room.Id);
}
