using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.Platform.Analytics;

namespace Duskwold.Modules.TxtCommands.Services;

/// <summary>Reports the steps a player went through: each wait, guided tap and dialog line as a design event.</summary>
public sealed class TxtEngineEventListener : ITxtEngineEventListener
{
    [Inject] private IAnalyticsService _analytics = null!;

    public void OnCommandCompleted(TxtCommandBase command, int line, string tutorialId)
    {
        if (string.IsNullOrEmpty(tutorialId) || command is not ITxtReportedStep)
        {
            return;
        }
        _analytics.SendDesignEventWithDaysSinceStart(line.ToString("000", CultureInfo.InvariantCulture),
            ["Tutorial", tutorialId.ToLowerInvariant(), "Steps"]);
    }

    public void OnTxtFileCompleted(string dialogPath)
    {
    }
}
