using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.LocalQuests.Domain;

namespace Duskwold.UI.Screens.WelcomeBack.Services;

/// <summary>Counts every showing of the welcome-back screen as an offered video, one of the counts the no-ads offer reads.</summary>
public sealed class WelcomeUIService : IWelcomeUIService
{
    [Inject] private IStatisticsService _statistics = null!;

    public void OnWelcomeMenuShown() => _statistics.AddInt(QuestsConstants.WELCOME_VIDEO_OFFERED_ID, 1, eStatisticType.Global);
}
