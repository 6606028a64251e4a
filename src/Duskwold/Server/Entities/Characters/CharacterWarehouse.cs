using Duskwold.Engine;
using Duskwold.Server.Model;

namespace Duskwold.Server.Entities.Characters;

/// <summary>The characters; one whose row names an evolution target resolves once that character is registered here
/// too, and is then linked to it.</summary>
public class CharacterWarehouse(Log log) : DataWarehouse<Character>(log)
{
    protected override bool ResolveReferences(Character entity)
    {
        var target = entity.Template.evolution_target;
        if (string.IsNullOrEmpty(target))
            return true;
        entity.EvolutionTarget = Find(target);
        return entity.EvolutionTarget != null;
    }
}
