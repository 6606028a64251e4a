namespace Duskwold.Modules.FreeTimedChest.Domain;

/// <summary>An open screen that shows the free chest and redraws when the next one may be taken.</summary>
public interface IFreeTimedChestRefreshMenu
{
    void OnChestCooldownFinished();
}
