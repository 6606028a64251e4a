using Duskwold.Engine.Injection;
using Duskwold.Modules.CastleRoomAdvisors.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Modules.CastleRoomAdvisors.Persistence;

/// <summary>Drops the advisors' bonuses worked out before the load, once every section has loaded.</summary>
[SavePlace(AfterLoad = 20)]
public sealed class AdvisorBonusCacheLoadStep : LoadStep
{
    [Inject] private ICastleRoomAdvisorsSystem _advisors = null!;

    public override string Key => "advisorBonusCache";

    public override void Run() => _advisors.ClearBonusCache();
}
