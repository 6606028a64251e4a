namespace Duskwold.Modules.Improvements.Persistence;

/// <summary>Saved improvement levels: a city's own ("improvements" of its record) or the permanent ones ("globalImprovements").</summary>
public class ImprovementsSaveModel
{
    public List<ImprovementSaveModel> improvements = new();
}
