using Duskwold.Server.Rankings;

namespace Duskwold.Modules.Rankings.Domain;

/// <summary>An event ranking as the server sends it ("ranking", "position", "score").</summary>
public sealed class DuskwoldRankingModel : RankingModel, IDuskwoldRankingModel
{
}
