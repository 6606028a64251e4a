using Duskwold.Server.Rankings;
using Newtonsoft.Json;

namespace Duskwold.Modules.Rankings.Domain;

/// <summary>An event ranking as the server sends it ("ranking", "position", "score").</summary>
[JsonObject(MemberSerialization.OptOut)]
public sealed class DuskwoldRankingModel : RankingModel, IDuskwoldRankingModel
{
}
