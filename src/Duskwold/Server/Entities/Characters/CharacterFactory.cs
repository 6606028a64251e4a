using Duskwold.Engine.Injection;
using Duskwold.Server.Entities.Items;
using Duskwold.Server.Model;

namespace Duskwold.Server.Entities.Characters;

/// <summary>Makes a character with the inventories its state names (at most one per template; a missing one is
/// skipped) and the configuration's leveling curves.</summary>
public class CharacterFactory : ICharacterFactory<Character, CharacterStaticModel, CharacterDynamicModel>
{
    [Inject] protected IGameStaticModel staticModel = null!;
    [Inject] protected IWarehouse<Inventory> inventoryWarehouse = null!;

    public Character Create(CharacterStaticModel template, CharacterDynamicModel data)
    {
        var inventories = new Dictionary<string, Inventory>();
        foreach (var id in data.inventories ?? [])
        {
            if (inventoryWarehouse.Find(id) is { } inventory)
                inventories[inventory.TemplateId] = inventory;
        }
        return new Character(template, data, staticModel.GetLeveling(), inventories);
    }
}
