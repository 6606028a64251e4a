/*
 * Reads a reward's values from its template on each access, so AssociateWith replaces them all
 * together. Setting Id changes the template object itself, which anything else holding it will
 * see.
 */
namespace Duskwold.Server.Entities.Seasons;

public class SeasonReward : ISeasonReward
{
    public SeasonRewardStaticModel Template { get; private set; } = new();

    public string Id
    {
        get => Template.id;
        set => Template.id = value;
    }

    public void AssociateWith(SeasonRewardStaticModel template) => Template = template;

    public int Percentage => Template.percent;
    public int Position => Template.position;
    public int MinElo => Template.min_elo;
    public int MaxElo => Template.max_elo;
    public string Rank => Template.rank;
    public string GachaId => Template.gacha;
}
