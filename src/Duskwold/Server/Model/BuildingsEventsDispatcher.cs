using Duskwold.Engine.Injection;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Entities.Buildings;

namespace Duskwold.Server.Model;

/// <summary>
/// Watches the framework buildings once per check cycle: announces buildings that appeared and build jobs that
/// ended, and finishes on the server any job whose time has run out. Inert until enabled.
/// </summary>
[GameLoopPlace(Tick = 10)]
public sealed class BuildingsEventsDispatcher : IInitializable, IGameTickable
{
    private sealed class StateNode
    {
        public bool isBuilding;
    }

    [Inject] private IWarehouse<Building> _buildings = null!;
    // Nothing beyond this container listens for building events, so they go on the plain bus only.
    [Inject] private IMessageBus _messageBus = null!;
    [Inject] private BuildingSystem _buildingSystem = null!;

    private readonly Dictionary<string, StateNode> _history = new();
    private bool _isInitialized;
    private float _timeElapsed;
    private bool _isEnabled;

    public float checkCycle = 1f;

    public void Initialize()
    {
        if (_isInitialized)
            return;
        _isInitialized = true;
        _timeElapsed = 0;
        _history.Clear();
        RecordStates();
    }

    public void Enable()
    {
        _timeElapsed = 0;
        _isEnabled = true;
    }

    /// <summary>Stops the checks; the history stays, so what changed meanwhile is reported after the next enable.</summary>
    public void Disable() => _isEnabled = false;

    /// <summary>The frame that reaches the cycle only adds its time; the check runs on the next frame.</summary>
    public void Tick(float deltaTime)
    {
        if (!_isEnabled || !_isInitialized)
            return;
        if (_timeElapsed >= checkCycle)
        {
            _timeElapsed = 0;
            Check();
        }
        else
        {
            _timeElapsed += deltaTime;
        }
    }

    private void Check()
    {
        foreach (var building in _buildings.ToList())
        {
            if (!_history.TryGetValue(building.Id, out var node))
            {
                _messageBus.Notify(new BuildingCreatedEvent(building));
                continue;
            }
            if (node.isBuilding && !building.IsBuilding)
            {
                _messageBus.Notify(new BuildingFinishedEvent(building));
            }
            // A running job goes toward the level above the current one: the current level's duration (0 for a
            // main building's first level) would call every level-up over at once. A finish the rules refuse
            // is not told; the job is tried again at the next check.
            else if (building.IsBuilding && _buildingSystem.CalculateBuildRemainingTime(building.Id, building.Level + 1) <= 0
                     && _buildingSystem.FinishBuild(building.Id, spendResources: true) == ErrorCodes.BuildingsNone)
            {
                _messageBus.Notify(new BuildingFinishedEvent(building));
            }
        }
        RecordStates();
    }

    /// <summary>Nodes of buildings that left the warehouse stay, so one registered again is not new.</summary>
    private void RecordStates()
    {
        foreach (var building in _buildings)
        {
            if (!_history.TryGetValue(building.Id, out var node))
                _history[building.Id] = node = new StateNode();
            node.isBuilding = building.IsBuilding;
        }
    }
}
