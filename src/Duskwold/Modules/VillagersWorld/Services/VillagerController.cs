/*
 * Ties one villager's behaviour to a pooled figure and carries calls both ways between them. Spawn
 * borrows the figure and registers this object as its navigation listener, so walk results come
 * back here and are passed to the behaviour. SetBehaviour and Initialize come before Spawn:
 * without a behaviour nothing reacts, and without Initialize the later Dispose returns early and
 * keeps the figure.
 */
using System.Numerics;
using Duskwold.Engine.World.PathFinding;
using Duskwold.Modules.Walk.Domain;
using Duskwold.Modules.VillagersWorld.Domain;
using Duskwold.Modules.VillagersWorld.Views;

namespace Duskwold.Modules.VillagersWorld.Services;

/// <summary>
/// One villager: its model, its figure from the pool, and its behaviour. Walk events reach the behaviour through
/// the figure; a villager marked for disposal fades out and goes back to the pool.
/// </summary>
public sealed class VillagerController(string id, string villagerType, IVillagerViewsPoolService pool, IUnitWalkFactory walks, PathfindingWorld pathFinding) : INavigationEventsListener
{
    private IVillagerBehaviour? _behaviour;
    private bool _isInitialized;

    public string Id { get; } = id;

    public string VillagerType { get; } = villagerType;

    public VillagerView? View { get; private set; }

    public bool ShouldBeDisposed { get; set; }

    public void Initialize()
    {
        ShouldBeDisposed = false;
        _isInitialized = true;
    }

    public void SetBehaviour(IVillagerBehaviour behaviour) => _behaviour = behaviour;

    public void Spawn(Vector3 position)
    {
        // A repeated Spawn keeps the figure already held and only moves it and restarts the
        // behaviour.
        if (View is null)
        {
            View = pool.Spawn(VillagerType);
            View.Initialize(walks, pathFinding);
            View.navigationListener = this;
            View.Show();
        }
        View.Transform.Position = position;
        // Runs last because the behaviour's OnSpawn reads View to set the walking speed.
        _behaviour?.OnSpawn();
    }

    public void Tick(float deltaTime)
    {
        if (View != null) _behaviour?.Tick(deltaTime);
    }

    public void MoveTo(Vector3 worldPoint)
    {
        if (View?.WalkController is not { } walk) return;
        View.IsMoving = true;
        walk.MoveWithPathfinding(View.Position, worldPoint);
    }

    public void Stop()
    {
        if (View is not { IsMoving: true } view) return;
        view.IsMoving = false;
        view.WalkController?.ForceStopWalk();
    }

    public void HideAndDispose()
    {
        if (View is null)
        {
            Dispose();
            return;
        }
        // Dispose runs as the fade's callback, so the figure stays out of the pool until it is
        // invisible; an inactive figure is disposed at once.
        View.Hide(Dispose);
    }

    public void Dispose()
    {
        // Makes a second call harmless: the slot is not freed again and the figure is not pushed
        // to the pool twice.
        if (!_isInitialized) return;
        _behaviour?.OnDispose();
        _behaviour = null;
        if (View != null)
        {
            View.navigationListener = null;
            // the figure goes back to its pool standing; one that never reads as moving is left alone
            if (View.IsMoving) View.IsMoving = false;
            View.WalkController?.Dispose();
            pool.Despawn(View);
            View = null;
        }
        _isInitialized = false;
    }

    void INavigationEventsListener.OnNavigationCompleted()
    {
        // Stopping comes first, so a walk the behaviour might start on arrival is not cancelled by
        // it.
        Stop();
        _behaviour?.OnTargetPointReached();
    }

    void INavigationEventsListener.OnNavigationSegmentCompleted(Vector3 directionNextPoint)
    {
    }

    void INavigationEventsListener.OnNavigationError(string errorMessage) => _behaviour?.OnNavigationError();
}
