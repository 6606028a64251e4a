using Duskwold.Framework;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.CastleRoomAdvisors.Domain;
using Duskwold.Modules.CastleRoomBonuses.Domain;
using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.Modules.CastleRoomAdvisors.Services;

/// <summary>
/// The advisors with a cache of their totals by (bonus type, target). A room's keys are cleared whenever what its
/// advisors read changes: the room's tier, the hero seated in it, and that hero's level, tier or skills.
/// </summary>
public sealed class CastleRoomAdvisorsSystem(CastleRoomAdvisorsRepository repository, IHeroesSystem heroes, ICastleSystem castle)
    : ICastleRoomAdvisorsSystem, ICastleBonusSource, IHeroSeatObserver, ICastleRoomObserver, ICastleRoomAdvisorsGameService
{
    private readonly Dictionary<string, CastleRoomAdvisorController> _byId = new();
    private readonly Dictionary<string, List<ICastleRoomAdvisorController>> _byRoom = new();
    private readonly Dictionary<(eBonusType, string), (float Total, List<ICastleRoomAdvisorController> Advisors)> _cache = new();

    public IEnumerable<ICastleRoomAdvisorController> Advisors => _byId.Values;

    public IEnumerable<ICastleRoomBonusProvider> AllProviders => _byId.Values;

    public void Initialize()
    {
        _cache.Clear();
        _byId.Clear();
        _byRoom.Clear();
        foreach (var staticModel in repository.StaticModels)
        {
            var advisor = new CastleRoomAdvisorController(staticModel, heroes, castle);
            _byId[staticModel.Id] = advisor;
            if (!_byRoom.TryGetValue(staticModel.RoomId, out var list))
            {
                _byRoom[staticModel.RoomId] = list = [];
            }
            list.Add(advisor);
        }
    }

    public void Dispose()
    {
        _cache.Clear();
        _byId.Clear();
        _byRoom.Clear();
    }

    public ICastleRoomAdvisorController? Find(string id)
    {
        if (_byId.TryGetValue(id, out var advisor))
        {
            return advisor;
        }
        FrameworkLog.Error("#CASTLE# Could not find advisor with id = " + id);
        return null;
    }

    public IReadOnlyList<ICastleRoomAdvisorController> FindAdvisorsForRoom(string roomId) =>
        _byRoom.TryGetValue(roomId, out var list) ? list : [];

    public IReadOnlyList<ICastleRoomAdvisorController> GetAdvisorsForTypeAndTarget(eBonusType bonusType, string target) =>
        Cached(bonusType, target).Advisors;

    public float GetTotalAdvisorsValue(eBonusType bonusType, string target) => Cached(bonusType, target).Total;

    public float GetTotalValue(eBonusType bonusType, string target) => GetTotalAdvisorsValue(bonusType, target);

    public IEnumerable<ICastleRoomBonusProvider> GetProvidersForTypeAndTarget(eBonusType bonusType, string target) =>
        GetAdvisorsForTypeAndTarget(bonusType, target);

    private (float Total, List<ICastleRoomAdvisorController> Advisors) Cached(eBonusType bonusType, string target)
    {
        if (_cache.TryGetValue((bonusType, target), out var entry))
        {
            return entry;
        }
        var advisors = _byId.Values
            .Where(a => a.BonusType == bonusType && string.Equals(a.BonusTarget, target, StringComparison.Ordinal) && a.CurrentLevelIndex >= 0)
            .ToList<ICastleRoomAdvisorController>();
        entry = (advisors.Sum(a => a.CurrentBonus), advisors);
        _cache[(bonusType, target)] = entry;
        return entry;
    }

    public void ClearBonusCache() => _cache.Clear();

    public void ClearCachedBonusValueForRoomId(string roomId)
    {
        foreach (var advisor in FindAdvisorsForRoom(roomId))
        {
            _cache.Remove((advisor.BonusType, advisor.BonusTarget));
        }
    }

    public void OnSeatedHeroChanged(string roomId) => ClearCachedBonusValueForRoomId(roomId);

    public void OnRoomTierChanged(ICastleRoomController room) => ClearCachedBonusValueForRoomId(room.Id);
}
