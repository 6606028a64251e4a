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
    string GetResourceName(int index);
    int GetResourceAmount(int index);
    string GetItemName(int index);
    int GetItemAmount(int index);
    string GachaId { get; }
}
