using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Entities.Characters;

/// <summary>The players; each resolves once every character it owns is in the character warehouse. Every pass sets
/// the player's list to the owned characters found so far, in the order of the ids and each once.</summary>
public class PlayerWarehouse(Log log) : DataWarehouse<Player>(log)
{
    [Inject] protected IWarehouse<Character> charactersWarehouse = null!;

    protected override bool ResolveReferences(Player entity)
    {
        var ids = entity.Data.ownedCharactersId ?? [];
        var found = ids.Select(id => charactersWarehouse.Find(id)).ToList();
        entity.OwnedCharacters.Clear();
        entity.OwnedCharacters.AddRange(found.OfType<Character>().Distinct());
        return found.All(character => character != null);
    }
}
