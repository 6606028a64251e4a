using System.Globalization;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Heroes.Domain;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Utils;

namespace Duskwold.UI.Screens.Castle.Services;

public sealed class CastleRoomMenuUIModel(ICastleRoomController room, string title, CastleTexts texts, IHeroesSystem heroes, ICurrencyService currencies)
    : ICastleRoomMenuUIModel
{
    public string RoomID => room.Id;

    public string Title => title;

    public string RankFormatted => room.Model.IsBuilt
        ? texts.Format("CASTLE_ROOM_TIER_OF", NumberUtils.ToRoman(room.Model.Tier), NumberUtils.ToRoman(room.Model.StaticModel.MaxTier))
        : texts.Get("UI/UI_NOT_BUILT_YET");

    public bool CanLevelUp => room.LevelUpSubController.CanLevelUp(out _);

    public ICastleRoomTierUIModel TierUIModel { get; } = new CastleRoomTierUIModel(room);

    public bool IsBuilt => room.Model.IsBuilt;

    public bool CanAssignHeroe => room.Model.StaticModel.CanAssignHeroe;

    public string StatusFormatted
    {
        get
        {
            var levelUp = room.LevelUpSubController;
            switch (TierUIModel.LevelState)
            {
                case eCastleRoomState.UPGRADING:
                    return texts.Format("CASTLE_ROOM_RAISING", NumberUtils.ToRoman(room.Model.Tier + 1), texts.Duration(levelUp.RemainingTime));
                case eCastleRoomState.MAXED:
                    return texts.Get("CASTLE_ROOM_MAXED");
            }
            var duration = texts.Duration(levelUp.NextTierBuildDuration);
            var step = IsBuilt ? texts.Format("CASTLE_ROOM_RAISE_TAKES", NumberUtils.ToRoman(room.Model.Tier + 1), duration) : texts.Format("CASTLE_ROOM_BUILD_TAKES", duration);
            var price = room.NextTierCosts.Count == 0 ? texts.Get("CASTLE_ROOM_FREE") : string.Join(", ", room.NextTierCosts.Select(PriceLine));
            var status = step + "\n" + price;
            return levelUp.CanLevelUp(out var reason) ? status : status + "\n" + Reason(reason);
        }
    }

    public float UpgradeProgress => room.LevelUpSubController.IsJobInProgress ? Math.Clamp(room.LevelUpSubController.Progress, 0f, 1f) : 0f;

    public string UpgradeCaption => texts.Get(IsBuilt ? "CASTLE_ROOM_RAISE" : "CASTLE_ROOM_BUILD");

    public string HeroFormatted =>
        !CanAssignHeroe ? texts.Get("CASTLE_ROOM_NO_SEAT")
        : !IsBuilt ? texts.Get("CASTLE_ROOM_BUILD_TO_SEAT")
        : Seated is { } hero ? texts.Format("CASTLE_ROOM_SEATED", HeroName(hero))
        : texts.Get("CASTLE_ROOM_NOBODY_SEATED");

    public bool HasSeatedHero => Seated != null;

    public IReadOnlyList<(string HeroId, string Caption)> SeatCandidates => CanAssignHeroe && IsBuilt
        ? heroes.Heroes.Where(h => h.Model.IsUnlocked && h.Assignment.AssignmentType == eHeroAssignment.None)
            .Select(h => (h.Id, texts.Format("CASTLE_ROOM_SEAT", HeroName(h)))).ToList()
        : [];

    private IHeroController? Seated => heroes.TryFindHeroAssignedTo(eHeroAssignment.CastleRoom, room.Id, out var hero) ? hero : null;

    /// <summary>The castle shows no purse, so a good the player cannot pay yet says what is held of it ("held/price").</summary>
    private string PriceLine(KeyValuePair<string, double> cost)
    {
        var held = currencies.Get(cost.Key);
        var amount = held < cost.Value ? Whole(held) + "/" + Whole(cost.Value) : Whole(cost.Value);
        return amount + " " + cost.Key.Replace('_', ' ');
    }

    private string Reason(eRoomCantLevelUpReason reason) => reason switch
    {
        eRoomCantLevelUpReason.CantAffordCurrencies => texts.Get("CASTLE_ROOM_CANT_AFFORD"),
        eRoomCantLevelUpReason.UnsatisfiedRequirements => texts.Get("CASTLE_ROOM_REQUIREMENTS"),
        eRoomCantLevelUpReason.JobInProgress => texts.Get("CASTLE_ROOM_JOB_IN_PROGRESS"),
        _ => "",
    };

    private static string Whole(double amount) => ((long)amount).ToString(CultureInfo.InvariantCulture);

    /// <summary>The hero's id in words ("WARRIOR" reads "Warrior") until the hero screens name heroes.</summary>
    private static string HeroName(IHeroController hero) =>
        string.Join(' ', hero.Id.Split('_').Select(w => w.Length == 0 ? w : w[0] + w[1..].ToLowerInvariant()));
}
