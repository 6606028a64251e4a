using System.Globalization;
using System.Text.RegularExpressions;
using Duskwold.Modules.LocalQuests.Services;
using Duskwold.Server.Analytics;
using Duskwold.Server.Save;
using Newtonsoft.Json;

namespace Duskwold.Game.StartUp;

/// <summary>
/// Before the game is loaded, the progress goal of the normal city the local save names: the number in its id
/// ("CITY_12" gives city 12's goal). A save that is missing, unreadable or names no such city gives no goal.
/// </summary>
public sealed partial class DuskwoldPreloadProgressCollector(string localSavePath, ISaveDataEncoder decoder)
    : PreloadProgressCollector(localSavePath, decoder)
{
    protected override string GetCurrentGoalImpl(string? decodedLocalSave)
    {
        if (string.IsNullOrEmpty(decodedLocalSave))
            return "";
        DuskwoldPreloadSaveModel? save;
        try
        {
            save = JsonConvert.DeserializeObject<DuskwoldPreloadSaveModel>(decodedLocalSave);
        }
        catch (JsonException)
        {
            return "";
        }
        if (save?.cities?.normalCityId is not { } cityId || CityNumber().Match(cityId) is not { Success: true } match
            || !int.TryParse(match.Groups[1].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            return "";
        return LocalQuestsEventsEmitter.CityGoalId(number);
    }

    [GeneratedRegex(@"CITY_(\d+)", RegexOptions.CultureInvariant)]
    private static partial Regex CityNumber();
}
