using Duskwold.Engine;
using Duskwold.Engine.Injection;

namespace Duskwold.Modules.Battles.Domain;

/// <summary>
/// Keeps the event battle being fought, the player's army and how often each battle was won. A battle's enemy is
/// built when it becomes current; a lost fight keeps it as the simulation left it.
/// </summary>
public sealed class BattleSystem : IBattleSystem
{
    [Inject] private DiContainer _container = null!;
    [Inject] private IBattleRepository _repository = null!;
    [Inject] private IBattleEventsListener _listener = null!;
    [Inject] private INextBattleHandler _nextBattle = null!;
    [Inject] private Log _log = null!;

    private readonly Dictionary<string, int> _completedBattles = new(StringComparer.Ordinal);

    /// <summary>The wins of every battle together, kept beside them: the event's screens ask for it twice a second.</summary>
    private int _completedBattlesCount;
    private PlayerArmyController _playerArmy = new();
    private BattleController? _currentBattle;

    public bool HasBattle => _currentBattle != null;

    public int CompletedBattlesCount => _completedBattlesCount;

    public IBattleController? CurrentBattle => _currentBattle;

    public IArmyController PlayerArmy => _playerArmy;

    public void Initialize()
    {
        _completedBattles.Clear();
        _completedBattlesCount = 0;
        _playerArmy = new PlayerArmyController();
        _container.Inject(_playerArmy);
        _currentBattle = null;
    }

    public void Dispose() => _currentBattle = null;

    public void StartBattle(string battleId)
    {
        _currentBattle = CreateBattle(battleId);
        _listener.OnBattleStarted(battleId);
    }

    public void AttemptBattle(double power)
    {
        if (_currentBattle != null)
        {
            _listener.OnBattleAttempt(CompletedBattlesCount + 1, power);
        }
    }

    public void CompleteBattle(bool playerWon)
    {
        if (_currentBattle is not { } battle)
        {
            // Only the end of an event battle calls this; without one there is nothing to count or to follow.
            _log.Error("#BATTLES# A battle was completed with no battle in progress; nothing is counted");
            return;
        }
        var battleNumber = CompletedBattlesCount + 1;
        if (playerWon)
        {
            var id = battle.Model.StaticModel.Id;
            _completedBattles[id] = _completedBattles.GetValueOrDefault(id) + 1;
            _completedBattlesCount++;
            _currentBattle = null;
            if (_nextBattle.TryRequestNextBattle(out var nextBattleId)) StartBattle(nextBattleId);
        }
        _listener.OnBattleFinished(battle, playerWon, battleNumber);
    }

    public IBattleStaticModel? FindBattleStaticModel(string battleId) => _repository.Find(battleId);

    public BattlesSaveModel GeneratePersistentModel() => new()
    {
        playerArmy = _playerArmy.GeneratePersistentModel(),
        currentBattle = _currentBattle is { } battle
            ? new BattleSaveModel { id = battle.Model.StaticModel.Id, enemyArmy = battle.EnemyArmyController.GeneratePersistentModel() }
            : null,
        completedBattles = new Dictionary<string, int>(_completedBattles),
    };

    public void LoadPersistentModel(BattlesSaveModel? saveModel)
    {
        if (saveModel == null) return;
        _playerArmy.LoadPersistentModel(saveModel.playerArmy);
        if (saveModel.currentBattle is { id: { } savedId } saved)
        {
            // A battle since taken out of the configuration is dropped: the event goes on with its next win.
            _currentBattle = CreateBattle(savedId);
            _currentBattle?.EnemyArmyController.LoadPersistentModel(saved.enemyArmy);
        }
        if (saveModel.completedBattles != null)
        {
            _completedBattles.Clear();
            _completedBattlesCount = 0;
            foreach (var (id, wins) in saveModel.completedBattles)
            {
                _completedBattles[id] = wins;
                _completedBattlesCount += wins;
            }
        }
    }

    private BattleController? CreateBattle(string battleId)
    {
        if (_repository.Find(battleId) is not { } staticModel) return null;
        var model = new BattleModel(staticModel);
        var controller = new BattleController(model);
        _container.Inject(controller);
        controller.Initialize(_completedBattles.GetValueOrDefault(battleId));
        return controller;
    }
}
