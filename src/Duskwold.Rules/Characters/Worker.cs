namespace Duskwold.Rules.Characters;

/// <summary>One character assigned to a room, with the share of the room's base production it adds.</summary>
public class Worker
{
    public string character_id;
    public double production_boost_factor;

    public Worker(string id, double production_boost)
    {
        character_id = id;
        production_boost_factor = production_boost;
    }
}
