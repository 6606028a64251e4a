/*
 * Describes what one season reward requires and pays, as read from its template.
 */
namespace Duskwold.Server.Entities.Seasons;

public interface ISeasonReward
{
    string Id { get; set; }
    SeasonRewardStaticModel Template { get; }
    int Percentage { get; }
    int Position { get; }
    int MinElo { get; }
    int MaxElo { get; }
    string Rank { get; }
    string GachaId { get; }
}
