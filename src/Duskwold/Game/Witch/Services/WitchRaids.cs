using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Game.Away.Domain;
using Duskwold.Modules.SmartRewards.Domain;
using Duskwold.Modules.Tutorials.Domain;

namespace Duskwold.Game.Witch.Services;

/// <summary>
/// The raid of a witch's attack reward, on the attack's target screen: one neighbour per treasure, each with a
/// made-up nick and avatar, in the current village's region and grown to a random part of the way. Until the first
/// collection tutorial is done every treasure is one starter chest (on the "new_ftu" path) or one common chest.
/// </summary>
public sealed class WitchRaids : IWitchRaids
{
    public const string COLLECTION_TUTORIAL = "Tutorial_Collection_Part1";
    public const string NEW_FTU_PATH = "new_ftu";

    [Inject] private IGlobalsSystem _globals = null!;
    [Inject] private ISmartRewardsService _smartRewards = null!;
    [Inject] private IAwayRaidersService _raiders = null!;
    [Inject] private IAwayTutorialsService _tutorials = null!;
    [Inject] private IDuskwoldCitySystem _cities = null!;
    [Inject] private ITutorialSettingsRepository _tutorialSettings = null!;
    [Inject] private RandomSources _random = null!;
    [Inject] private IAttackScreens _attackScreens = null!;

    public void ShowRaid(int totalAttacks, int lootMultiplier) =>
        _attackScreens.ShowAttackTarget(new AttackData(totalAttacks, lootMultiplier, CreateTargets()));

    private IReadOnlyList<AttackEnemyData> CreateTargets()
    {
        var min = _globals.GetFloat("ATTACK_ENEMY_MIN_PROGRESSION", 0.2f);
        var max = _globals.GetFloat("ATTACK_ENEMY_MAX_PROGRESSION", 1f);
        var maxRewards = _globals.GetInt(AttackConstants.ATTACK_MAX_REWARDS_ID, 3);
        IReadOnlyList<SmartReward> treasures = _tutorials.IsCompleted(COLLECTION_TUTORIAL)
            ? _smartRewards.GetRewards(AttackConstants.ATTACK_REWARD_DECK_ID, AttackConstants.ATTACK_REWARD_AMOUNT_TEMPLATE, maxRewards)
            : Enumerable.Repeat(new SmartReward(FirstChest, 1), maxRewards).ToList();
        var region = _cities.CurrentNormalCity?.Id ?? "";
        return treasures.Select(t => new AttackEnemyData(_raiders.GetRandomNick(), _raiders.GetRandomAvatar(), region, _random.Engine.Range(min, max),
            t.CurrencyType, t.Amount)).ToList();
    }

    private string FirstChest =>
        string.Equals(_tutorialSettings.TutorialPath, NEW_FTU_PATH, StringComparison.Ordinal) ? "starter_chest" : "common_chest";
}
