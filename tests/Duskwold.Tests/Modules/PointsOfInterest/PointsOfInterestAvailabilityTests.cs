/*
 * Checks a point's availability rule on its own, by passing a hand-made static model, the unlock
 * state, a city number and the event state straight to the static service method.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Game.GameplayFeatures.Services;

namespace Duskwold.Tests.Modules.PointsOfInterest;

public class PointsOfInterestAvailabilityTests
{
    /// <summary>
    /// The default range of 2 to 4 is what the city numbers in the theory are measured against: 2
    /// and 4 are still offered, 1 and 5 are just outside.
    /// </summary>
    private sealed record Row(bool IsEvent, int MinCity = 2, int MaxCity = 4) : IPointOfInterestStaticModel
    {
        public string Id => "POI";
        public ePointOfInterestType Type => ePointOfInterestType.Repeatable;
        public ePointOfInterestGameplay Gameplay => ePointOfInterestGameplay.Adventure;
        public string LocalizationKey => "";
        public string Banner => "";
        public string Pin => "";
        public string Icon => "";
    }

    [Theory]
    [InlineData(false, true, 3, false, true)]
    [InlineData(false, true, 2, false, true)]
    [InlineData(false, true, 4, true, true)]
    [InlineData(false, true, 1, false, false)]
    [InlineData(false, true, 5, false, false)]
    [InlineData(false, false, 3, false, false)]
    [InlineData(true, true, 3, true, true)]
    [InlineData(true, true, 3, false, false)]
    [InlineData(true, true, 5, true, false)]
    public void A_point_is_offered_in_its_city_range_once_unlocked_and_an_event_point_only_during_a_weekly_event(
        bool isEvent, bool unlocked, int city, bool eventActive, bool expected) =>
        Assert.Equal(expected, PointsOfInterestAvailableService.IsAvailable(new Row(isEvent), unlocked, city, eventActive));

    /// <summary>
    /// The row spans cities 0 to 99, is unlocked and has an event running, so the null city is the
    /// one thing left that can refuse it.
    /// </summary>
    [Fact]
    public void No_point_is_offered_without_a_current_normal_city() =>
        Assert.False(PointsOfInterestAvailableService.IsAvailable(new Row(false, 0, 99), true, null, true));
}
