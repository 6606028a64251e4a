/*
 * Gives the configured bets by id or in sequence; a lookup can return null.
 */
namespace Duskwold.Modules.Witch.Domain;

/// <summary>The "witchBets" table.</summary>
public interface IWitchBetsRepository
{
    IWitchBetStaticModel? GetStaticModel(string id);

    IEnumerable<IWitchBetStaticModel> Bets { get; }
}
