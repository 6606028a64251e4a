using Duskwold.Framework.Shared.Extensions;
using Duskwold.Game.Away.Domain;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.WelcomeBack.Services;

/// <summary>
/// The welcome-back screen's sentences, from the sheet "UI": how long the player was away (with the storage limit in
/// red when the absence ran past it) and the storage box's note. Time texts are long and lower-cased: the absence in
/// at most two units from days down to minutes, the limit from days down to hours.
/// </summary>
public sealed class WelcomeBackTexts(Texts? texts)
{
    public const string Sheet = "UI";
    public const string LimitColor = "#D3455B";

    public string RealAwayTime(WelcomeUIModel model) =>
        model.RealTimeAway.ToLongReadableTime(2, TIME_UNIT.MINUTE, TIME_UNIT.DAY, texts).ToLowerInvariant();

    public string TimeLimit(WelcomeUIModel model) =>
        model.TimeLimit.ToLongReadableTime(2, TIME_UNIT.HOUR, TIME_UNIT.DAY, texts).ToLowerInvariant();

    public string Description(WelcomeUIModel model)
    {
        var away = "<b>" + RealAwayTime(model) + "</b>";
        return model.IsLimited
            ? Format("UI_WELCOME_LIMITED_DESC", away, $"<b><color={LimitColor}>{TimeLimit(model)}</color></b>")
            : Format("UI_WELCOME_DESC", away);
    }

    public string StorageBox(WelcomeUIModel model, bool allBoxesOwned)
    {
        if (allBoxesOwned)
            return Format("UI_WELCOME_STORAGE_BOX_MAXED", TimeLimit(model));
        if (!model.IsLimited)
            return Format("UI_WELCOME_STORAGE_BOX_DESC");
        return $"<color={LimitColor}>" + Format("UI_WELCOME_STORAGE_BOX_LIMIT_REACHED", "<b>" + TimeLimit(model) + "</b>") + "</color>";
    }

    /// <summary>The event city's limit on the time away, and the artifact that lifts it.</summary>
    public string EventLimit(WelcomeUIModel model) => Format("UI_WELCOME_EVENT_LIMIT", "<b>" + TimeLimit(model) + "</b>");

    /// <summary>The raiders' panel title: how many raids came (one in words); nothing without raids.</summary>
    public string Raids(WelcomeUIModel model)
    {
        var raids = model.Result.AttacksSimulationResult.Attacks.Count;
        return raids switch
        {
            0 => "",
            1 => Format("UI_WELCOME_RAIDED_ONCE"),
            _ => Format("UI_WELCOME_RAIDED", raids),
        };
    }

    /// <summary>What made up a row: made, used and stolen, each only when there was some.</summary>
    public string Details(WelcomeResourceUIModel row, Func<double, string> number)
    {
        var parts = new List<string>(3);
        if (row.GeneratedAmount > 0) parts.Add(Made(row.GeneratedAmount, number));
        if (row.ConsumedAmount > 0) parts.Add(Format("UI_WELCOME_USED", number(row.ConsumedAmount)));
        if (row.StolenAmount > 0) parts.Add(Format("UI_WELCOME_STOLEN", number(row.StolenAmount)));
        return string.Join(" · ", parts);
    }

    public string Made(double amount, Func<double, string> number) => Format("UI_WELCOME_MADE", number(amount));

    public string Recruited(double amount, Func<double, string> number) => Format("UI_WELCOME_RECRUITED", number(amount));

    private string Format(string key, params object?[] arguments) => texts?.Format(key, Sheet, arguments) ?? key;
}
