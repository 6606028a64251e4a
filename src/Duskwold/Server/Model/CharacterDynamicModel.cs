
namespace Duskwold.Server.Model;

/// <summary>A character's server state; level and experience are observable.</summary>
public class CharacterDynamicModel
{
    public string? id;
    public string? templateId;
    public ReactiveProperty<int> level = new(0);
    public ReactiveProperty<int> xp = new(0);
    public int fragments;
    public int current_health;
    public string[]? equipped_items;
    public string[]? inventories;
}
