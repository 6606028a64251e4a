using Duskwold.Server.Model;

namespace Duskwold.Server.Entities.Seasons;

/// <summary>A score bracket and the gacha paid for a win in it.</summary>
public class Arena
{
    public ArenaStaticModel Template { get; set; } = new();

    public string Id
    {
        get => Template.id;
        set => Template.id = value;
    }

    public int MinElo => Template.min_elo;
    public int MaxElo => Template.max_elo;
    public string GachaOnWinId => Template.gacha_on_win;
}
