namespace Duskwold.Modules.Clans.Domain;

/// <summary>
/// The face of a dynamic model that carries clans. The game's dynamic model does not offer it, so in this game the
/// clans store stays empty.
/// </summary>
public interface IClansContainer
{
    IReadOnlyDictionary<string, ClanDynamicModel> clans { get; }
    IEnumerable<string> Clans { get; }
    ClanDynamicModel? GetClan(string id);
}
