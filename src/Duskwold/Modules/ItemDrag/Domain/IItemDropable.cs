namespace Duskwold.Modules.ItemDrag.Domain;

/// <summary>A board cell an item can be dropped on.</summary>
public interface IItemDropable
{
    void OnItemDrop(string itemId);

    int Column { get; }

    int Row { get; }
}
