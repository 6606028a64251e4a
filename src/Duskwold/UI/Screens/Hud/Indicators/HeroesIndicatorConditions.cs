using Duskwold.UI.Shell.Kit;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The heroes button's notice: a hero unlocked since the player last looked, or any hero ready to tier up.</summary>
public sealed class HeroesIndicatorConditions : NoticeIndicatorConditions<HeroesNotice>
{
    public const string AnyNewHeroNewsId = "ANY_NEW_HERO";

    protected override bool IsDue(HeroesNotice notice) => notice.HasSomethingNewOrToTierUp();
}
