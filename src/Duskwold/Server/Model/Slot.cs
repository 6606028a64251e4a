namespace Duskwold.Server.Model;

/// <summary>One inventory slot: its position and the item id it holds (empty when free).</summary>
public class Slot
{
    public int position = -1;
    public string itemId = "";
}
