namespace Duskwold.Modules.Mine.Domain;

/// <summary>Hears a cell dug out (its board element).</summary>
public interface ICellControllerEventsListener
{
    void OnHardnessReachedZero();
}
