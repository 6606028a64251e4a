using Duskwold.Engine.Injection;
using Duskwold.Server.Entities.Buildings;
using Duskwold.Server.Entities.Characters;
using Duskwold.Server.Entities.Items;
using Duskwold.Server.Model;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Server.Entities;

/// <summary>
/// Start-up of the game scene: the framework's entities are made afresh from the server-fed dynamic model, each kind
/// registered and then resolved, in the order their references need: buildings, items, inventories (which hold
/// items), characters (which wear what their inventories hold; the main character last) and players (which own
/// characters). The dynamic model's item, building and inventory tables also carry the game's own records, whose
/// templates are not framework rows; those are not framework entities and are passed over. A character whose
/// template the configuration lacks cannot be made, and stops the start-up with its id.
/// </summary>
public sealed class TaskInitWarehouses : Task
{
    [Inject] private IGameDynamicModel _dynamicModel = null!;
    [Inject] private IGameStaticModel _staticModel = null!;
    [Inject] private IWarehouse<Building> _buildings = null!;
    [Inject] private IWarehouse<Character> _characters = null!;
    [Inject] private IWarehouse<Inventory> _inventories = null!;
    [Inject] private IWarehouse<Item> _items = null!;
    [Inject] private IWarehouse<Player> _players = null!;
    [Inject] private ICharacterFactory<Character, CharacterStaticModel, CharacterDynamicModel> _characterFactory = null!;
    [Inject] private Building.Factory _buildingFactory = null!;
    [Inject] private Item.Factory _itemFactory = null!;
    [Inject] private Inventory.Factory _inventoryFactory = null!;

    protected override void DoStart()
    {
        _buildings.Clear();
        _inventories.Clear();
        _items.Clear();
        _players.Clear();
        Fill(_buildings, _dynamicModel.Buildings, _dynamicModel.GetBuilding, row => row.templateId, _staticModel.Buildings, _staticModel.GetBuilding, _buildingFactory.Create);
        Fill(_items, _dynamicModel.Items, _dynamicModel.GetItem, row => row.templateId, _staticModel.Items, _staticModel.GetItem, _itemFactory.Create);
        Fill(_inventories, _dynamicModel.Inventories, _dynamicModel.GetInventory, row => row.templateId, _staticModel.Inventories, _staticModel.GetInventory, _inventoryFactory.Create);
        _characters.Clear();
        foreach (var id in _dynamicModel.Characters)
        {
            if (_dynamicModel.GetCharacter(id) is { } row)
                RegisterCharacter(row);
        }
        // the main character is listed among the characters when the server names it; the model's own placeholder
        // (no id: no reply named one) is no character
        if (_dynamicModel.GetMainCharacter() is { id: not null } main && _characters.Find(main.id) == null)
            RegisterCharacter(main);
        _characters.ResolvePending();
        foreach (var id in _dynamicModel.Players)
        {
            if (_dynamicModel.GetPlayer(id) is { } row)
                _players.Register(id, new Player(row));
        }
        _players.ResolvePending();
        Complete();
    }

    private static void Fill<TEntity, TState, TTemplate>(IWarehouse<TEntity> warehouse, IEnumerable<string> ids, Func<string, TState?> state,
        Func<TState, string?> templateId, IEnumerable<string> templateIds, Func<string, TTemplate?> template, Func<TTemplate, TState, TEntity> make)
        where TEntity : class where TState : class where TTemplate : class
    {
        // asked only for the rows the configuration holds, as a miss is reported as missing configuration
        var configured = templateIds.ToHashSet();
        foreach (var id in ids)
        {
            if (state(id) is { } row && configured.Contains(templateId(row) ?? "") && template(templateId(row)!) is { } definition)
                warehouse.Register(id, make(definition, row));
        }
        warehouse.ResolvePending();
    }

    private void RegisterCharacter(CharacterDynamicModel row)
    {
        var template = _staticModel.GetCharacter(row.templateId ?? "")
            ?? throw new InvalidDataException($"Character {row.id} is of the template '{row.templateId}', which the configuration lacks.");
        _characters.Register(row.id ?? "", _characterFactory.Create(template, row));
    }
}
