namespace Duskwold.Modules.Select2d.Domain;

/// <summary>Marks the object a tap on any of its parts selects (a building view, a plot).</summary>
public interface ISelectableRoot
{
}
