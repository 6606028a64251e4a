using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Screens.Battles.Services;

namespace Duskwold.Tests.UI.Screens.Battles;

/// <summary>What the battle screens read through their service, over an event battle entered as the battle button enters it.</summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class BattlesUIServiceTests : IDisposable
{
    private readonly BattleScreensFixture _battle = new();

    private IBattlesUIService Service => _battle.Screen.Resolve<IBattlesUIService>();

    public void Dispose() => _battle.Dispose();

    /// <summary>The time left is the fight's only while it runs: a fight won early leaves time on the clock, which the screens never show.</summary>
    [Fact]
    public void The_time_left_reads_only_while_the_fight_runs()
    {
        Assert.Equal((eBattlePhase.Preparation, 0f), (Service.Phase, Service.BattleRemainingTime));

        _battle.FightToTheResult();

        Assert.Equal(eBattlePhase.Finished, Service.Phase);
        Assert.True(_battle.Visual.RemainingTime > 0f, "the fight ended before its time ran out");
        Assert.Equal(0f, Service.BattleRemainingTime);
        Assert.False(Service.HasBattleStarted);
    }

    /// <summary>Only an event that has started and not finished gives its current battle; otherwise the context is unknown.</summary>
    [Theory]
    [InlineData(true, false, eBattleType.Event, BattleScreensFixture.FirstBattle, "EVENT")]
    [InlineData(false, false, eBattleType.Unknown, "???", null)]
    [InlineData(true, true, eBattleType.Unknown, "???", null)]
    public void The_event_battle_s_context_names_the_running_event_s_current_battle(bool started, bool finished, eBattleType type, string source, string? eventId)
    {
        (_battle.Event.HasStarted, _battle.Event.HasFinished) = (started, finished);

        var context = Service.GetEventBattleContext();

        Assert.Equal((type, source), (context.BattleType, context.SourceId));
        Assert.Equal(eventId == null ? [] : [new KeyValuePair<string, string>(BattlesUIService.EVENT_ID_PARAMETER, eventId)],
            context.SourceParameters?.ToList() ?? []);
    }

    [Fact]
    public void A_unit_nobody_knows_is_named_with_question_marks_and_a_tag_is_found_whatever_its_case()
    {
        Assert.Equal("???", Service.GetUnitNameLocalized("NO_SUCH_UNIT"));
        Assert.Equal(("Infantry", "Infantry"), (Service.GetTagLocalized("infantry"), Service.GetTagLocalized("Infantry")));
    }
}
