/*
 * Builds a raid that runs without screens: the real AttackSystem and
 * AttackBuildingsRandomizeService in a container whose other raid services are fakes. A test
 * adjusts Tuning, Buildings and Castle, calls Start and Tap, lets time pass with Wait, and reads
 * Raid, Building and Told. Start and Tap run under the engine's synchronization context, so
 * whatever the raid awaits resumes in the frames that Wait runs. The fakes are deterministic: no
 * shuffling, fixed draws and fixed loot, so the expected numbers can be worked out by hand.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Restart;
using Task = System.Threading.Tasks.Task;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.Attack.Services;

namespace Duskwold.Tests.Modules.Attack;

/// <summary>
/// The raid's domain over a small village of fakes: buildings by id with their availability and tier, the loot one
/// tap takes, the treasure card, and a recorder of what the raid tells. Entering calls the midway step at once.
/// </summary>
public sealed class AttackWorld : IDisposable
{
    public EngineLoop Engine { get; } = new();

    public DiContainer Container { get; }

    public GameCancellationTokenSource Cancellation { get; }

    public Data Tuning { get; } = new();

    public Village Buildings { get; } = new();

    public Events Told { get; } = new();

    public Bonuses Castle { get; } = new();

    public AttackWorld()
    {
        Container = new DiContainer(Engine.ProjectContainer, "attack test", Engine.Log);
        Cancellation = new GameCancellationTokenSource(Engine.Application);
        Container.BindInstance(Cancellation);
        Container.BindInstance<IRandom>(new InOrder());
        Container.BindInstance<IAttackDataService>(Tuning);
        Container.BindInstance<IAttackBuildingsService>(Buildings);
        Container.BindInstance<IAttackEventListener>(Told);
        Container.BindInstance<IAttackExternalBonusesService>(Castle);
        Container.BindInstance<IEnterAttackService>(new Entrance());
        // The listener and the camera are one object, so Told holds both the lines and the shakes.
        // Buildings likewise serves both availability and loot.
        Container.BindInstance<IAttackCameraService>(Told);
        Container.BindInstance<IBuildingsAttackViewService>(new Views());
        Container.BindInstance<IBuildingsAttackSimulateProductionService>(Buildings);
        Container.BindInstance<IAttackIndicatorViewsPool>(new Markers());
        Container.BindInstance<IBuildingAttackHealthBarsPool>(new Bars());
        Container.BindInterfacesAndSelfTo<AttackBuildingsRandomizeService>().AsSingle();
        Container.BindInterfacesAndSelfTo<AttackSystem>().AsSingle();
        // The context starts last, once the fakes and the real services are all bound, because
        // starting it may need them.
        Engine.StartContext(Container);
    }

    /// <summary>
    /// The system is bound as a single instance, so each read gives the same raid.
    /// </summary>
    public IAttackSystem Raid => Container.Resolve<IAttackSystem>();

    /// <summary>Acts as the game's main thread does, so the raid's waits go on in the frames that follow.</summary>
    public void OnMainThread(Action action)
    {
        // An await captures the current context and posts its continuation there. Without the
        // engine's context in place, the raid's pause would not resume within RunFrame, and a test
        // could look for its end too early.
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Engine.MainThread);
        try
        {
            action();
        }
        finally
        {
            // Restored in a finally block, so that a failed assertion inside the action does not
            // leave the engine's context on the test thread.
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    public void Tap(string id, int times = 1) => OnMainThread(() =>
    {
        // No frame runs between these taps, so a pause begun by one of them is still pending when
        // the next arrives.
        for (var i = 0; i < times; i++) Raid.AttackBuilding(id);
    });

    /// <summary>Starts a raid on a village of these buildings (all usable, every one at tier index 0 unless told).</summary>
    public void Start(int taps = 10, params string[] ids) => OnMainThread(() =>
    {
        // The order matters: the raid must be accepted first, then the buildings are created, and
        // ResetAttack comes last so that it works on the whole village.
        Assert.True(Raid.StartAttack(new StartAttackData(taps, 2, "Nick", "avatar", 0.5f, "gems", 5)));
        foreach (var id in ids) Raid.Create(id);
        Raid.ResetAttack();
    });

    /// <summary>
    /// Create doubles as the lookup. Tests rely on it giving back the building already made for an
    /// id, with its damage, and not a fresh one.
    /// </summary>
    public IBuildingAttackModel Building(string id) => Raid.Create(id)!.Model;

    /// <summary>Lets the completion's pause pass.</summary>
    public void Wait(double seconds)
    {
        // Runs frames of 0.1 s until the time is covered, so Wait(1.6) runs 16 frames and passes a
        // 1.5 s pause. Zero or less runs none.
        for (var t = 0.0; t < seconds; t += 0.1) Engine.RunFrame(0.1);
    }

    public void Dispose()
    {
        // Cancellation goes first because it was made from the engine's Application.
        Cancellation.Dispose();
        Engine.Dispose();
    }

    public sealed class Data : IAttackDataService
    {
        public float NextCityProb => 0.5f;

        public Queue<bool> Cards { get; } = new();

        public int CardsDrawn { get; private set; }

        public bool DrawCardReward()
        {
            CardsDrawn++;
            // A draw from an empty queue is false, so a test queues just the cards it cares about.
            // The count goes up for those draws too.
            return Cards.Count > 0 && Cards.Dequeue();
        }

        public int MinBuildingsAttackables { get; set; }

        /// <summary>
        /// At the default 0, the fixed draw of 0.5 fells nothing, so the whole usable village
        /// stands even with none to keep. At 1 it fells each building not kept.
        /// </summary>
        public float BuildingDestroyedProb { get; set; }

        public int BaseTapDamage => 100;

        public int BuildingHealth => 300;

        /// <summary>
        /// Added once for each tier reached, and tier indexes start at 0: index 0 gives 300 + 100 =
        /// 400 health, index 1 gives 300 + 200 = 500.
        /// </summary>
        public int BuildingTierHealth => 100;

        public float ProductionMinutes => 1f;

        public float LastHitBonus { get; set; }
    }

    public sealed class Village : IAttackBuildingsService, IBuildingsAttackSimulateProductionService
    {
        public HashSet<string> Unusable { get; } = [];

        public Dictionary<string, int> Tiers { get; } = [];

        /// <summary>The production factor of every tap, in order.</summary>
        public List<float> Factors { get; } = [];

        public bool IsBuildingAvailableForPlayer(string id) => !Unusable.Contains(id);

        public bool GetProgressionTier(string id, float progress, out int tierIndex)
        {
            // An id without an entry gets tier index 0. A stored -1 makes the method return false,
            // meaning no tier is within reach; progress plays no part.
            tierIndex = Tiers.GetValueOrDefault(id);
            return tierIndex >= 0;
        }

        public KeyValuePair<string, double> GetSimulatedProduction(string id, float productionFactor)
        {
            Factors.Add(productionFactor);
            // The loot is 10 wood whatever the factor, so bonuses show up in Factors and not in
            // the rewards.
            return new("wood", 10);
        }
    }

    public sealed class Events : IAttackEventListener, IAttackCameraService
    {
        public List<string> Lines { get; } = [];

        public int Shakes { get; private set; }

        /// <summary>
        /// Counted apart from Lines, so shakes do not disturb the order of the told events.
        /// </summary>
        public void Shake() => Shakes++;

        public void OnAttackReady(IBuildingAttackModel? firstStanding) => Lines.Add("ready");

        public void OnRefillAttack() => Lines.Add("refill");

        public void OnBuildingWithChestDestroyed(IAttackModel attackModel, IBuildingAttackModel buildingModel) => Lines.Add("chest " + buildingModel.Id);

        public void OnBuildingAttacked(IAttackModel attackModel, IBuildingAttackModel buildingModel, KeyValuePair<string, double> loot) => Lines.Add("attacked " + buildingModel.Id);

        public void OnBuildingDestroyed(IBuildingAttackModel buildingModel) => Lines.Add("destroyed " + buildingModel.Id);

        /// <summary>
        /// The bool is written as "True" or "False", and the tests compare the line with that
        /// capital.
        /// </summary>
        public void OnAttackCompleted(bool shouldShowVideoPopup) => Lines.Add("completed video=" + shouldShowVideoPopup);

        public void OnAttackFinished() => Lines.Add("finished");
    }

    public sealed class Bonuses : IAttackExternalBonusesService
    {
        public float Damage { get; set; } = 1f;

        /// <summary>
        /// Added to the factor, so the default 0 changes nothing, whereas Damage multiplies and
        /// starts at 1.
        /// </summary>
        public float Loot { get; set; }

        public List<KeyValuePair<string, double>> Extra { get; } = [];

        public float GetAttackDamageMultiplier() => Damage;

        public float GetLootBonus() => Loot;

        public IEnumerable<KeyValuePair<string, double>> GetExtraResources() => Extra;
    }

    private sealed class Entrance : IEnterAttackService
    {
        public void Initialize()
        {
        }

        public void Dispose()
        {
        }

        /// <summary>
        /// Completes at once and does not call midwayCallback; AttackWorld.Start creates the
        /// buildings and resets the attack itself.
        /// </summary>
        public Task EnterAttackScene(Action midwayCallback, CancellationToken ct) => Task.CompletedTask;

        public Task LeaveAttackScene(Action midwayCallback, CancellationToken ct)
        {
            // Called before returning, so FinishAttack can clear the raid without a frame being
            // run.
            midwayCallback();
            return Task.CompletedTask;
        }
    }

    /// <summary>Shuffles nothing and draws 0.5 for every chance.</summary>
    private sealed class InOrder : IRandom
    {
        public int Range(int min, int max) => min;

        public float Range(float min, float max) => min;

        public float Value => 0.5f;

        /// <summary>
        /// Leaving the list as it is makes the first buildings kept the first ones created, which
        /// is what lets tests name them.
        /// </summary>
        public void Shuffle<T>(IList<T> items)
        {
        }
    }

    private sealed class Views : IBuildingsAttackViewService
    {
        public void UpdateView(string id, int visualLevel, string visualSuffix)
        {
        }

        public void HoldViewUpdates()
        {
        }

        public bool ShowHeldViews(TimeSpan budget) => true;

        public void FlashView(string id)
        {
        }

        public Vector2 GetAttackIndicatorPosition(string id) => Vector2.Zero;

        /// <summary>
        /// With no target, object, marker or health bar to work on, the raid has to run on its
        /// model alone.
        /// </summary>
        public Transform? GetViewTouchTarget(string id) => null;

        public SceneObject? GetViewObject(string id) => null;

        public void DisposeView(string id)
        {
        }
    }

    private sealed class Markers : IAttackIndicatorViewsPool
    {
        public IAttackIndicatorView? Spawn() => null;

        public void Despawn(IAttackIndicatorView? view)
        {
        }
    }

    private sealed class Bars : IBuildingAttackHealthBarsPool
    {
        public IBuildingAttackHealthBar? Spawn() => null;

        public void Despawn(IBuildingAttackHealthBar? view)
        {
        }
    }
}
