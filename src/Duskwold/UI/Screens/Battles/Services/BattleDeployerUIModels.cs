using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.Units.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.UseCases;
using Duskwold.UI.Screens.Heroes.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Battles.Services;

/// <summary>The deploy panel of one battle: which tabs it has and their cards, each list made on its first read.</summary>
public interface IBattleArmyDeployerUIModel
{
    BattleContext Context { get; }

    bool AllowHeroDeploy { get; }

    bool AllowTroopsDeploy { get; }

    IReadOnlyList<IBattleTroopDeployerUIModel> Troops { get; }

    IReadOnlyList<IBattleHeroDeployerUIModel> Heroes { get; }
}

/// <summary>A troop card: the player's units of one id, read live.</summary>
public interface IBattleTroopDeployerUIModel
{
    string UnitId { get; }

    bool CanBeDeployed { get; }

    /// <summary>The power of every unit of the id the player owns, deployed or not.</summary>
    double TroopPower { get; }

    string Icon { get; }

    long TroopAmount { get; }

    /// <summary>Owned minus already on the field, never below 0.</summary>
    long NonDeployedAmount { get; }
}

/// <summary>A hero card: its power and looks fixed when made, its state read live.</summary>
public interface IBattleHeroDeployerUIModel
{
    string HeroId { get; }

    bool IsDeployedInBattle { get; }

    double HeroPower { get; }

    string Icon { get; }

    Color BackgroundColor { get; }

    string RemainingRestingTime { get; }

    bool IsResting { get; }

    bool IsBusy { get; }

    float HealthPercentage { get; }
}

public sealed class BattleArmyDeployerUIModel(BattleContext context, bool allowHeroDeploy, bool allowTroopsDeploy) : IBattleArmyDeployerUIModel
{
    [Inject] private DiContainer _container = null!;
    [Inject] private IHeroesSystem _heroes = null!;
    [Inject] private IBattleUIModelsService _models = null!;

    private IReadOnlyList<IBattleTroopDeployerUIModel>? _troops;
    private IReadOnlyList<IBattleHeroDeployerUIModel>? _heroCards;

    public BattleContext Context { get; } = context;

    public bool AllowHeroDeploy { get; } = allowHeroDeploy;

    public bool AllowTroopsDeploy { get; } = allowTroopsDeploy;

    public IReadOnlyList<IBattleTroopDeployerUIModel> Troops => _troops ??= AllowTroopsDeploy ? _models.GetAvailableTroopsToDeploy() : [];

    public IReadOnlyList<IBattleHeroDeployerUIModel> Heroes => _heroCards ??= AllowHeroDeploy ? AvailableHeroes() : [];

    // Resting, busy and deployed heroes are listed too: their cards show why they cannot go.
    private List<IBattleHeroDeployerUIModel> AvailableHeroes() =>
        _heroes.Heroes.Where(hero => hero.Model.IsUnlocked)
            .Select(hero =>
            {
                var card = new BattleHeroDeployerUIModel(hero);
                _container.Inject(card);
                return (IBattleHeroDeployerUIModel)card;
            })
            .ToList();
}

public sealed class BattleTroopDeployerUIModel(IUnitStaticModel unit, IArmyController army) : IBattleTroopDeployerUIModel
{
    [Inject] private VisualBattleUseCases _useCases = null!;
    [Inject] private IPowerCalculator _power = null!;

    public string UnitId => unit.Id;

    public bool CanBeDeployed => NonDeployedAmount > 0;

    public double TroopPower => _power.CalculateUnitPower(BattleSimulationConstants.ALLIED_ARMY_ID, UnitId, TroopAmount);

    public string Icon => unit.Icon;

    public long TroopAmount => army.GetUnitCount(UnitId);

    public long NonDeployedAmount => Math.Max(0, TroopAmount - _useCases.GetDeployedTroopCount(UnitId));
}

public sealed class BattleHeroDeployerUIModel(IHeroController hero) : IBattleHeroDeployerUIModel
{
    public const string RarityColorPrefix = "hero_rarity_bg_";

    [Inject] private VisualBattleUseCases _useCases = null!;
    [Inject] private Texts _texts = null!;

    public string HeroId => hero.Id;

    public bool IsDeployedInBattle => _useCases.IsHeroDeployed(HeroId);

    public double HeroPower { get; private set; }

    public string Icon { get; private set; } = "";

    public Color BackgroundColor { get; private set; }

    public string RemainingRestingTime => hero.Model.RemainingRestingTime.ToShortReadableTime(texts: _texts);

    public bool IsResting => hero.Model.IsResting;

    public bool IsBusy => hero.Assignment.HasAssignment;

    public float HealthPercentage => hero.Model.HealthPercentage;

    [Inject]
    public void Construct(IHeroesUIModelsService heroes, IColorLibrary colors, IPowerCalculator power)
    {
        HeroPower = power.CalculateHeroPower(BattleSimulationConstants.ALLIED_ARMY_ID, HeroId);
        Icon = heroes.GetHeroPortrait(HeroId);
        BackgroundColor = colors.GetAssociatedColor(RarityColorPrefix + hero.Model.StaticModel.Rarity.ToString().ToLowerInvariant());
    }
}
