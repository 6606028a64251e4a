using Duskwold.Rules.Json;
using Duskwold.Rules.Buildings.Records;
using Duskwold.Rules.Resources;

namespace Duskwold.Rules.Buildings;

/// <summary>
/// The building state of one player for the shared building rules: templates, instances, the count of
/// instances per template, the main building's id, the rules' clock, the warehouse the rules spend from and
/// store into, and the record of the last operation. The controller is passive: it has no clock but the one
/// its caller sets with <see cref="UpdateTime"/>, and it hands out the very rows it was given, so the caller's
/// models see every change the operations make.
/// </summary>
public partial class BuildingsController
{
    public Dictionary<string, BuildingStaticModel> buildings_templates = new();
    public Dictionary<string, BuildingDynamicModel> buildings_data = new();
    public Dictionary<string, int> buildings_type_quantities = new();
    public string main_building_id = "MAIN_BUILDING";
    public int time;
    public ResourcesWarehouse resources = new();
    public BuildingOperationRecord? lastOperation;

    /// <summary>Loads templates from a JSON array of template rows; each loaded template's count is reset to 0.</summary>
    /// <exception cref="FormatException">The text is not a JSON array of template objects with ids.</exception>
    public virtual void Init(string buildingsJson) =>
        RowArrayLoader.Load<BuildingStaticModel>(buildingsJson, template =>
        {
            var id = template.id ?? throw new FormatException("A building template has no id.");
            buildings_templates[id] = template;
            buildings_type_quantities[id] = 0;
        });

    /// <summary>Removes instances, their counts and templates; the warehouse, clock and last record stay.</summary>
    public virtual void Clear()
    {
        ClearData();
        ClearTemplates();
    }

    public virtual void ClearTemplates() => buildings_templates.Clear();

    /// <summary>Removes every instance and the counts of the loaded templates.</summary>
    public virtual void ClearData()
    {
        buildings_data.Clear();
        foreach (var templateId in buildings_templates.Keys)
            buildings_type_quantities.Remove(templateId);
    }

    /// <summary>Stores template rows under their ids, replacing rows of the same id; counts stay.</summary>
    public virtual void SetTemplates(IEnumerable<BuildingStaticModel> templates)
    {
        foreach (var template in templates)
            buildings_templates[template.id ?? throw new ArgumentException("A building template has no id.", nameof(templates))] = template;
    }

    /// <summary>Stores instance rows not yet stored and counts them; a row under a stored id is skipped.</summary>
    public virtual void SetData(IEnumerable<BuildingDynamicModel> buildings)
    {
        foreach (var building in buildings)
        {
            var id = building.id ?? throw new ArgumentException("A building instance has no id.", nameof(buildings));
            if (!buildings_data.TryAdd(id, building))
                continue;
            AddToCount(building.templateId, 1);
        }
    }

    public virtual int QuantityOf(string? templateId) =>
        templateId is not null && buildings_type_quantities.TryGetValue(templateId, out var count) ? count : 0;

    public virtual BuildingStaticModel? GetTemplate(string? id) =>
        id is not null && buildings_templates.TryGetValue(id, out var template) ? template : null;

    public virtual BuildingDynamicModel? GetData(string? id) =>
        id is not null && buildings_data.TryGetValue(id, out var data) ? data : null;

    /// <summary>Drops an instance; its template's count is not lowered.</summary>
    public virtual void RemoveData(string? id)
    {
        if (id is not null)
            buildings_data.Remove(id);
    }

    /// <summary>The template ids as "[A,B,]": every id is followed by a comma.</summary>
    public virtual string TemplatesList() =>
        "[" + string.Concat(buildings_templates.Keys.Select(id => id + ",")) + "]";

    public virtual void UpdateTime(int time) => this.time = time;

    /// <summary>A new building's id must hold at least one ASCII letter.</summary>
    public virtual bool IsValidId(string? id) => id is not null && id.Any(char.IsAsciiLetter);

    public virtual bool IsIdAvailable(string? id) => GetData(id) is null;

    private void AddToCount(string? templateId, int change)
    {
        if (templateId is not null)
            buildings_type_quantities[templateId] = QuantityOf(templateId) + change;
    }

    /// <summary>The entry at an index of a per-level array, or the default when the array has none there.</summary>
    internal static T? At<T>(T[]? levels, int index) =>
        levels is not null && index >= 0 && index < levels.Length ? levels[index] : default;

    /// <summary>An index raised to 0 and lowered to the last index of the array (0 for an absent or empty one).</summary>
    internal static int ClampIndex<T>(T[]? levels, int index) =>
        Math.Max(0, Math.Min(index, (levels?.Length ?? 0) - 1));

    /// <summary>A wide sum or difference brought back into the 32-bit range.</summary>
    private static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    /// <summary>A floating-point amount rounded down and brought into the 32-bit range (NaN counts as 0).</summary>
    private static int FloorToInt(double amount) =>
        double.IsNaN(amount) ? 0 : (int)Math.Clamp(Math.Floor(amount), int.MinValue, int.MaxValue);
}
