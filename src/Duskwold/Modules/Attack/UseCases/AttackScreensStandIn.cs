/*
 * Answers the raid screens' calls without drawing: requests to show the target or menu go to the
 * base's Announce, notifications are dropped, and whatever a caller could wait on is already
 * finished.
 */
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Attack.Domain;
using Task = System.Threading.Tasks.Task;

namespace Duskwold.Modules.Attack.UseCases;

/// <summary>Holds the raid screens' place in a scene without the UI: nothing shows and the transitions are over at once.</summary>
public sealed class AttackScreensStandIn() : StandIn("the raid screens"), IAttackScreens
{
    public void ShowAttackTarget(AttackData data) => Announce();

    /// <summary>
    /// The token is not read, so even a cancelled one gives a successfully completed task.
    /// </summary>
    public Task ShowTransitionAsync(bool entering, CancellationToken ct) => Task.CompletedTask;

    public Task HideTransitionAsync(CancellationToken ct) => Task.CompletedTask;

    public void SwapUIContext(string context)
    {
    }

    public void ShowAttackMenuInstantly() => Announce();

    /// <summary>
    /// Constant, so a caller polling for the menu to settle is not held up.
    /// </summary>
    public bool IsAttackMenuAtRest => true;

    public void OnAttackReady()
    {
    }

    public void OnRefillAttack()
    {
    }

    public void OnBuildingAttacked(string buildingId, Transform? source, KeyValuePair<string, double> loot)
    {
    }

    public void OnBuildingDestroyed()
    {
    }

    public void OnTreasureFound(Transform? source, string currency, int amount)
    {
    }

    /// <summary>
    /// The flag is ignored: true and false both do nothing.
    /// </summary>
    public void OnAttackCompleted(bool shouldShowVideoPopup)
    {
    }
}
