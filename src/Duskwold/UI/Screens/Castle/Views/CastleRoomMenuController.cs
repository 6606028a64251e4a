using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Buildings.Views;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Utils;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Castle.Views;

/// <summary>
/// Fills a room's panel from the castle and the heroes and acts on its buttons: the raise button asks the room's
/// tier step (paid, then built by its job; with no builder free it opens the busy-builders screen instead), a seat button seats that hero in the room, the free button frees the
/// seat. Refused steps show their reason; while a payment waits a second press is ignored.
/// </summary>
public sealed class CastleRoomMenuController(CastleRoomMenu menu) : DuskwoldMenuController<CastleRoomMenu>(menu)
{
    [Inject] private ICastleSystem _castle = null!;
    [Inject] private IHeroesSystem _heroes = null!;
    [Inject] private ICurrencyService _currencies = null!;
    [Inject] private IBuildersUIService _builders = null!;
    [Inject(Optional = true)] private Texts? _texts = null;

    private string _text = "";
    private bool _paying;
    private int _shownTier = -1;

    public string RoomId { get; private set; } = "";

    public void ShowOrRefreshMenu(string roomId)
    {
        RoomId = roomId;
        if (_uiSystem.IsMenuOpened(CastleRoomMenu.Id))
        {
            Refresh();
            return;
        }
        ShowMenu();
    }

    protected override void PreShowInternal() => Refresh();

    protected override void SubscribeToEventsInternal()
    {
        menu._tierUpButton?.onClick.AddListener(OnTierUpPressed);
        menu._freeHeroButton?.onClick.AddListener(OnFreeHero);
        menu.Ticked += RefreshStatus;
    }

    protected override void UnSubscribeToEventsInternal()
    {
        menu._tierUpButton?.onClick.RemoveListener(OnTierUpPressed);
        menu._freeHeroButton?.onClick.RemoveListener(OnFreeHero);
        menu.Ticked -= RefreshStatus;
    }

    private ICastleRoomController? Room => _castle.TryFind(RoomId, out var room) ? room : null;

    private void Refresh()
    {
        if (Room is not { } room)
        {
            return;
        }
        var model = room.Model;
        _shownTier = model.Tier;
        if (menu._titleLabel != null)
        {
            menu._titleLabel.Value = _texts?.Get(model.StaticModel.LocalizationKey + "_NAME", CastleMainMenu.Sheet) ?? model.StaticModel.LocalizationKey;
        }
        if (menu._tierLabel != null)
        {
            menu._tierLabel.Value = model.IsBuilt ? "Tier " + NumberUtils.ToRoman(model.Tier) + " of " + NumberUtils.ToRoman(model.StaticModel.MaxTier) : "Not built yet";
        }
        RefreshStatus();
        RefreshHeroes(room);
    }

    private void RefreshStatus()
    {
        if (Room is not { } room || menu._statusLabel == null)
        {
            return;
        }
        if (room.Model.Tier != _shownTier)
        {
            // the step's job ended under the open panel: its tier, seat and price lines all change
            Refresh();
            return;
        }
        var levelUp = room.LevelUpSubController;
        string text;
        if (levelUp.IsJobInProgress)
        {
            text = "Raising to tier " + NumberUtils.ToRoman(room.Model.Tier + 1) + ": " + Duration(levelUp.RemainingTime) + " left";
        }
        else if (room.Model.IsMaxed)
        {
            text = "The highest tier is reached";
        }
        else
        {
            var target = room.Model.IsBuilt ? "Raise to tier " + NumberUtils.ToRoman(room.Model.Tier + 1) : "Build";
            // the castle shows no purse, so a good the player cannot pay yet says what is held of it ("held/price")
            var price = room.NextTierCosts.Count == 0 ? "free" : string.Join(", ", room.NextTierCosts.Select(PriceLine));
            text = target + ", takes " + Duration(levelUp.NextTierBuildDuration) + "\n" + price;
            if (!levelUp.CanLevelUp(out var reason))
            {
                text += "\n" + Reason(reason);
            }
        }
        if (text != _text)
        {
            _text = text;
            menu._statusLabel.Value = text;
        }
        if (menu._jobProgressFill is { } fill)
        {
            fill.SceneObject.Parent!.Parent!.SetActive(levelUp.IsJobInProgress);
            fill.SceneObject.RectTransform.AnchorMax = new System.Numerics.Vector2(Math.Clamp(levelUp.Progress, 0f, 1f), 1f);
        }
        if (menu._tierUpLabel != null)
        {
            menu._tierUpLabel.Value = room.Model.IsBuilt ? "Raise" : "Build";
        }
        if (menu._tierUpButton != null)
        {
            menu._tierUpButton.SceneObject.SetActive(!levelUp.IsJobInProgress && !room.Model.IsMaxed);
            menu._tierUpButton.Interactable = !_paying && levelUp.CanLevelUp(out _);
        }
    }

    private void RefreshHeroes(ICastleRoomController room)
    {
        var canSeat = room.Model.StaticModel.CanAssignHeroe && room.Model.IsBuilt;
        var seated = _heroes.TryFindHeroAssignedTo(eHeroAssignment.CastleRoom, room.Id, out var hero) ? hero : null;
        if (menu._heroLabel != null)
        {
            menu._heroLabel.Value = !room.Model.StaticModel.CanAssignHeroe ? "No hero can sit in this room"
                : !room.Model.IsBuilt ? "Build the room to seat a hero"
                : seated != null ? "Seated: " + HeroName(seated) : "No hero is seated";
        }
        menu._freeHeroButton?.SceneObject.SetActive(seated != null);
        var candidates = canSeat
            ? _heroes.Heroes.Where(h => h.Model.IsUnlocked && h.Assignment.AssignmentType == eHeroAssignment.None).Select(h => (h.Id, "Seat " + HeroName(h))).ToList()
            : [];
        var buttons = menu.SetSeatButtons(candidates);
        for (var i = 0; i < buttons.Count; i++)
        {
            var heroId = candidates[i].Id;
            buttons[i].onClick.AddListener(() => OnSeat(heroId));
        }
    }

    private void OnSeat(string heroId)
    {
        if (_heroes.Assign(heroId, eHeroAssignment.CastleRoom, RoomId))
        {
            Refresh();
        }
    }

    private void OnFreeHero()
    {
        if (_heroes.TryFindHeroAssignedTo(eHeroAssignment.CastleRoom, RoomId, out var hero))
        {
            _heroes.Free(hero.Id);
            Refresh();
        }
    }

    private void OnTierUpPressed() => _ = TierUp();

    private async Task TierUp()
    {
        if (_paying || Room is not { } room)
        {
            return;
        }
        // a room's step takes a builder like a building's: with every builder busy the busy-builders screen opens instead
        if (!_builders.HasAnyBuildJobAvailable)
        {
            _uiSystem.GetMenuController<NotAvailableBuildJobsMenuController>()?.ShowMenu();
            return;
        }
        _paying = true;
        try
        {
            await room.LevelUpSubController.TryLevelUp();
        }
        finally
        {
            _paying = false;
            Refresh();
        }
    }

    private string PriceLine(KeyValuePair<string, double> cost)
    {
        var held = _currencies.Get(cost.Key);
        var amount = held < cost.Value ? Whole(held) + "/" + Whole(cost.Value) : Whole(cost.Value);
        return amount + " " + cost.Key.Replace('_', ' ');
    }

    private static string Whole(double amount) => ((long)amount).ToString(CultureInfo.InvariantCulture);

    private static string HeroName(IHeroController hero) =>
        string.Join(' ', hero.Id.Split('_').Select(w => w.Length == 0 ? w : w[0] + w[1..].ToLowerInvariant()));

    private static string Reason(eRoomCantLevelUpReason reason) => reason switch
    {
        eRoomCantLevelUpReason.CantAffordCurrencies => "Not enough resources",
        eRoomCantLevelUpReason.UnsatisfiedRequirements => "Its requirements are not met yet",
        eRoomCantLevelUpReason.JobInProgress => "A step is being built",
        _ => "",
    };

    private static string Duration(float seconds)
    {
        var whole = (int)MathF.Ceiling(seconds);
        return whole >= 60 ? whole / 60 + " min " + (whole % 60).ToString("00", CultureInfo.InvariantCulture) + " s" : whole + " s";
    }
}
