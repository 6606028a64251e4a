namespace Duskwold.Playthrough;

/// <summary>One step of the scripted first hour: what the player does, then what they would see (asserted).</summary>
public sealed record FirstHourStep(string Name, Action<VillagePlayer> Play)
{
    public override string ToString() => Name;
}
