/*
 * Carries plain mutable fields without logic; the strings and arrays stay null until something
 * fills them.
 */
namespace Duskwold.Server.Model;

/// <summary>An item instance's server state.</summary>
public class ItemDynamicModel
{
    public string? id;
    public string? templateId;
    public int level;
    public int quantity;
    public string[]? stats_modified;
    public string[]? stats_modified_values;
    public string? inventory;
}
