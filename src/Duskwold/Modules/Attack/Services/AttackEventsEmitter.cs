using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.FX.Domain;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.Server.Save;
using static Duskwold.Modules.Attack.Domain.AttackConstants;

namespace Duskwold.Modules.Attack.Services;

/// <summary>
/// Turns the raid's events into what the player sees (the raid screens, the flying loot and treasure, the ruins'
/// dust) and, at its end, into the statistics and a save.
/// </summary>
public sealed class AttackEventsEmitter : IAttackEventListener
{
    [Inject] private IAttackScreens _screens = null!;
    [Inject] private IBuildingsAttackViewService _views = null!;
    [Inject] private IQuestStatistics _statistics = null!;
    [Inject] private ISaveService _save = null!;
    [Inject] private IUpdateQuestsGameService? _quests = null;
    [Inject] private IFXService? _fx = null;
    [Inject] private ITargetableService? _targets = null;
    [Inject] private ITxtEventService? _scriptEvents = null;

    public void OnAttackReady(IBuildingAttackModel? firstStanding)
    {
        // the village of an earlier raid is gone with its views: the key names this raid's building
        _targets?.Unregister(TUTORIAL_BUILDING_TARGET);
        if (_targets != null && firstStanding != null && _views.GetViewObject(firstStanding.Id) is { } building)
        {
            new TutorialTarget(building, _targets).SetKey(TUTORIAL_BUILDING_TARGET);
        }
        _screens.OnAttackReady();
    }

    public void OnRefillAttack() => _screens.OnRefillAttack();

    public void OnBuildingWithChestDestroyed(IAttackModel attackModel, IBuildingAttackModel buildingModel) =>
        _screens.OnTreasureFound(_views.GetViewTouchTarget(buildingModel.Id), attackModel.TreasureCurrency, attackModel.TreasureAmount);

    public void OnBuildingAttacked(IAttackModel attackModel, IBuildingAttackModel buildingModel, KeyValuePair<string, double> loot)
    {
        _screens.OnBuildingAttacked(buildingModel.Id, _views.GetViewTouchTarget(buildingModel.Id), loot);
        _scriptEvents?.SendEvent(TUTORIAL_BUILDING_TARGET);
    }

    public void OnBuildingDestroyed(IBuildingAttackModel buildingModel)
    {
        // the place first: an effect taken from its pool and never played would stay out of it
        if (_views.GetViewTouchTarget(buildingModel.Id) is { } target && _fx?.Spawn(EFXType.BuildingDestroyed) is { } effect)
        {
            var at = _views.GetAttackIndicatorPosition(buildingModel.Id);
            effect.Play(new System.Numerics.Vector3(target.Position.X, (target.Position.Y + at.Y) / 2, 0));
        }
        _screens.OnBuildingDestroyed();
    }

    public void OnAttackCompleted(bool shouldShowVideoPopup) => _screens.OnAttackCompleted(shouldShowVideoPopup);

    public void OnAttackFinished()
    {
        _statistics.AddInt(ATTACK_COUNT_STATISTIC, 1, eStatisticType.City);
        _statistics.AddInt(ATTACK_COUNT_STATISTIC, 1, eStatisticType.Global);
        _statistics.AddInt(ATTACKS_COUNT_STATISTIC, 1, eStatisticType.City);
        _quests?.RefreshQuests();
        _save.Save();
    }

    /// <summary>A raid building as the scripts aim at it: its own object, under the raid's key.</summary>
    private sealed class TutorialTarget(SceneObject target, ITargetableService targets) : ITargetable
    {
        public string SceneName => target.Name;

        public string KeyId { get; private set; } = "";

        public SceneObject Transform => target;

        public void SetKey(string keyId)
        {
            KeyId = keyId;
            targets.Register(keyId, this);
        }
    }
}
