using Duskwold.Framework.Shared.DynamicIds;
using Duskwold.Modules.Mine.Domain;
using Duskwold.Modules.Mine.Persistence;

namespace Duskwold.Modules.Mine.Services;

/// <summary>
/// Owns every cell of the open mine by id: those on the board and those still waiting in the shaft. New cells get a
/// dynamic id; a save keeps only the cells the shaft still names.
/// </summary>
public sealed class CellSystem(IDynamicIdsSystem ids, BombCellAplicatorService bombs) : ICellSystem
{
    private Dictionary<string, CellController>? _cells;

    private Dictionary<string, CellController> Cells => _cells ??= new Dictionary<string, CellController>(StringComparer.Ordinal);

    public void Initialize() => _cells = new Dictionary<string, CellController>(StringComparer.Ordinal);

    public void Dispose()
    {
        _cells?.Clear();
        _cells = null;
    }

    public void Dig(string id, int damage)
    {
        if (Get(id) is { } cell && cell.CanBeDigged())
        {
            cell.Dig(damage);
        }
    }

    public bool CanBeDigged(string id) => Get(id)?.CanBeDigged() == true;

    public string? ClaimPrize(string id) => Get(id)?.ClaimPrize();

    public void ReturnPrize(string id) => ((CellModel?)Get(id)?.Model)?.SetAsUnclaimed();

    public ICellController CreateNormalCellInvisible(int hardness, string prize) =>
        Register(new NormalCellController(new CellModel(NewId(), hardness, prize, CellState.INVISIBLE, false)));

    public ICellController CreateIndestructibleCellInvisible() =>
        Register(new IndestructibleCellController(new CellModel(NewId(), CellsConstants.INDESTRUCTIBLE_HARDNESS, null, CellState.INVISIBLE, false)));

    public ICellController CreateBombCellInvisible() =>
        Register(new BombCellController(new CellModel(NewId(), CellsConstants.BOMB_HARDNESS, null, CellState.INVISIBLE, false), bombs));

    public ICellController? Find(string id) => Get(id);

    public bool Reveal(string id)
    {
        if (Get(id) is not { } cell)
        {
            return false;
        }

        cell.Reveal();
        return true;
    }

    public bool IsCurrentHardnessMoreThanZero(string id) => Get(id)?.IsCurrentHardnessMoreThanZero() == true;

    /// <summary>The records of the cells whose ids are in the set, in the order they were made.</summary>
    public CellSystemPersistentData GeneratePersistentData(IReadOnlySet<string> idsToKeep)
    {
        var data = new CellSystemPersistentData();
        foreach (var cell in Cells.Values)
        {
            if (idsToKeep.Contains(cell.Id))
            {
                data.cells.Add(cell.GeneratePersistentData());
            }
        }

        return data;
    }

    /// <summary>
    /// Rebuilds the saved cells under their ids: a record of the normal shape is a normal cell when its type is
    /// "normal" and a bomb otherwise; a record of the base shape is an indestructible cell at its full hardness.
    /// </summary>
    public void LoadPersistentData(CellSystemPersistentData? data)
    {
        foreach (var record in data?.cells ?? [])
        {
            if (record?.Id is not { Length: > 0 } id)
            {
                continue;
            }

            var state = StateOf(record.State);
            CellController cell = record switch
            {
                NormalBaseCellPersistentData normal when normal.Type == CellsConstants.NORMAL_TYPE =>
                    Restored(new NormalCellController(new CellModel(id, normal.MaxHardness, normal.Prize, state, normal.Claimed)), normal.Hardness),
                NormalBaseCellPersistentData bomb =>
                    Restored(new BombCellController(new CellModel(id, bomb.MaxHardness, null, state, bomb.Claimed), bombs), bomb.Hardness),
                _ => new IndestructibleCellController(new CellModel(id, CellsConstants.INDESTRUCTIBLE_HARDNESS, null, state, record.Claimed)),
            };
            Cells[id] = cell;
        }
    }

    /// <summary>A state name in any case; any other text is visible.</summary>
    public static CellState StateOf(string? text) =>
        string.Equals(text, nameof(CellState.INVISIBLE), StringComparison.OrdinalIgnoreCase) ? CellState.INVISIBLE : CellState.VISIBLE;

    private static CellController Restored(CellController cell, int hardness)
    {
        ((CellModel)cell.Model).SetCurrentHardness(Math.Min(hardness, cell.Model.MaxHardness));
        return cell;
    }

    private CellController Register(CellController cell)
    {
        Cells[cell.Id] = cell;
        return cell;
    }

    /// <summary>A dynamic id no cell has: ids of a run made within the same second as a saved one's could meet.</summary>
    private string NewId()
    {
        var id = ids.GetDynamicId();
        while (Cells.ContainsKey(id))
        {
            id = ids.GetDynamicId();
        }

        return id;
    }

    private CellController? Get(string id) => _cells != null && _cells.TryGetValue(id, out var cell) ? cell : null;
}
