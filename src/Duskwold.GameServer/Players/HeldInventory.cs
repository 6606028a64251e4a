namespace Duskwold.GameServer.Players;

/// <summary>One of the player's inventories as stored: its slots map positions to item ids.</summary>
public sealed record HeldInventory(string Id, string TemplateId, int Level, IReadOnlyList<string> SlotCategories, IReadOnlyDictionary<int, string> Slots)
{
    public int? PositionOf(string itemId) => Slots.Where(slot => slot.Value == itemId).Select(slot => (int?)slot.Key).FirstOrDefault();
}
