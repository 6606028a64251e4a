using Duskwold.Server.Rankings;

namespace Duskwold.Modules.Rankings.Domain;

/// <summary>An event ranking: its rows, the player's 0-based place and the player's score.</summary>
public interface IDuskwoldRankingModel : IRankingModel
{
    int score { get; set; }
}
