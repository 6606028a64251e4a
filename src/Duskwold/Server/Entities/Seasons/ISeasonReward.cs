namespace Duskwold.Server.Entities.Seasons;

public interface ISeasonReward
{
    string Id { get; set; }
    SeasonRewardStaticModel Template { get; }
    void AssociateWith(SeasonRewardStaticModel template);
    int Percentage { get; }
    int Position { get; }
    int MinElo { get; }
    int MaxElo { get; }
    string Rank { get; }
    int GetResourceAmount(int index);
    string GachaId { get; }
}
