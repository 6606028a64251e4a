using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Dungeons.Views;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Dungeons.Services;
using Duskwold.Tests.Modules.Dungeons;
using Duskwold.UI.Screens.Dungeons.Services;

namespace Duskwold.Tests.UI.Screens.Dungeons;

/// <summary>The dungeon screens' read side on its own: what its models say of a run, and how it answers what it cannot find.</summary>
public sealed partial class DungeonScreensTests
{
    private const string InactiveLine = "could not find active dungeon with id = ";

    private DungeonsUIModelsService Models => _screen.Resolve<DungeonsUIModelsService>();

    /// <summary>
    /// A dungeon with no run is still looked up by what expects a run, after a line saying so; an id that no dungeon
    /// has answers nothing, false, 0 or empty, without a line.
    /// </summary>
    [Fact]
    public void A_dungeon_without_a_run_is_answered_after_its_line_and_an_unknown_id_answers_nothing_silently()
    {
        Assert.Equal(eDungeonState.Inactive, _world.Dungeon().Model.State);
        Assert.False(Models.CanEnterRoom("DUNGEON_A", "A_BATTLE_01"));
        Assert.Contains(InactiveLine + "DUNGEON_A!", _world.Lines);
        Assert.Equal(eDungeonState.Inactive, Models.GetDungeonMenuUIModel("DUNGEON_A")!.DungeonState);

        _world.Lines.Clear();
        Assert.Null(Models.GetDungeonMenuUIModel("NO_DUNGEON"));
        Assert.Null(Models.GetDungeonHeroSelectUIModel("NO_DUNGEON"));
        Assert.Null(Models.GetRoomInfoModel("NO_DUNGEON", "A_BATTLE_01"));
        Assert.Null(Models.GetDungeonRoomTreasureModel("NO_DUNGEON", "A_BLESSING_01"));
        Assert.Null(Models.GetDungeonMapModel("NO_DUNGEON"));
        Assert.False(Models.CanEnterRoom("NO_DUNGEON", "A_BATTLE_01"));
        Assert.Empty(Models.GetDungeonBlessingsUIModels("NO_DUNGEON"));
        Assert.Equal((0, ""), (Models.GetDungeonMaxHeroes("NO_DUNGEON"), Models.GetDungeonThemeMusicId("NO_DUNGEON")));
        Assert.DoesNotContain(_world.Lines, line => line.StartsWith(InactiveLine, StringComparison.Ordinal));
    }

    [Fact]
    public void The_menu_s_model_tells_a_run_at_its_entrance_from_one_under_way_and_one_over()
    {
        var dungeon = _world.Started();
        var atEntrance = Models.GetDungeonMenuUIModel("DUNGEON_A")!;
        Assert.Equal((DungeonConstants.ROOM_ENTRANCE_ID, false, false), (atEntrance.CurrentRoomId, atEntrance.HasDungeonStarted, atEntrance.IsDungeonFinished));

        Assert.True(dungeon.StartRoom("A_BATTLE_01"));
        var underWay = Models.GetDungeonMenuUIModel("DUNGEON_A")!;
        Assert.Equal((true, false), (underWay.HasDungeonStarted, underWay.IsDungeonFinished));

        Assert.True(dungeon.Defeat(dungeon.Model.FindRoom("A_BATTLE_01")));
        Assert.True(Models.GetDungeonMenuUIModel("DUNGEON_A")!.IsDungeonFinished);
    }

    /// <summary>A treasure room is a blessing's shrine, under the shrine's banner, exactly when its first reward is a blessing.</summary>
    [Theory]
    [InlineData("DungeonBlessing: Blessing x1", true, "banner_blessing_room", "✦")]
    [InlineData("Resources: gold x200", false, "banner_treasure_room", "♦")]
    public void A_treasure_is_a_blessing_s_shrine_when_its_first_reward_is_a_blessing(string firstReward, bool blessing, string banner, string glyph)
    {
        using var treasure = new DungeonScreensTests(window: false, rows =>
        {
            var room = DungeonRows.Single("A_BLESSING_01", "Treasure", [], firstReward, "Resources: iron x20");
            room.localization = rows.dungeonRooms["A_BLESSING_01"].localization;
            rows.dungeonRooms["A_BLESSING_01"] = room;
        });
        treasure.StandIn("A_BLESSING_01", "A_BATTLE_01", "A_DOOR_01", "A_MINIBOSS_01");

        var model = treasure.Models.GetDungeonRoomTreasureModel("DUNGEON_A", "A_BLESSING_01")!;
        Assert.Equal(blessing, model.IsBlessingReward);
        Assert.Equal(banner, model.BannerId);
        treasure._screen.Controller<DungeonTreasurePopupController>().ShowMenu("DUNGEON_A", "A_BLESSING_01");
        treasure._screen.StepUntil(() => treasure._screen.CanTap(DungeonTreasurePopup.ClaimButtonName), "the treasure");
        Assert.Equal(glyph, ((DungeonTreasurePopup)treasure._screen.Menus.TopmostMenu!).Banner!.Find("Emblem/Glyph")!.GetComponent<Text>()!.Value);
    }

    /// <summary>A room asked for as a kind it is not answers nothing, with a line naming the room.</summary>
    [Fact]
    public void A_room_asked_for_as_another_kind_answers_nothing_with_a_line_naming_it()
    {
        _world.Started();

        Assert.Null(Models.GetDungeonRoomTreasureModel("DUNGEON_A", "A_DOOR_01"));
        Assert.Null(Models.GetDungeonRoomDoorModel("DUNGEON_A", "A_BLESSING_01"));
        Assert.Null(Models.GetDungeonRoomSkillCheckModel("DUNGEON_A", "A_DOOR_01"));

        Assert.Contains("Room with id = A_DOOR_01 is not a treasure room!", _world.Lines);
        Assert.Contains("Room with id = A_BLESSING_01 is not a door room!", _world.Lines);
        Assert.Contains("Room with id = A_DOOR_01 is not a skill check room!", _world.Lines);
        Assert.NotNull(Models.GetDungeonRoomSkillCheckModel("DUNGEON_A", "A_SKILL_01"));
        Assert.NotNull(Models.GetDungeonRoomDoorModel("DUNGEON_A", "A_DOOR_01"));
    }

    /// <summary>A mystery room looks like one until the party stands in it, and keeps its own look once it is done.</summary>
    [Fact]
    public void A_mystery_room_shows_its_own_kind_once_the_party_stands_in_it_and_after()
    {
        var dungeon = _world.Started();
        ((DungeonRoomModel)dungeon.Model.FindRoom("A_BATTLE_01")!).IsMysteryRoom = true;
        eRoomVisualType Look() => Models.GetRoomInfoModel("DUNGEON_A", "A_BATTLE_01")!.VisualType;

        Assert.Equal(eRoomVisualType.Mystery, Look());
        Assert.True(dungeon.StartRoom("A_BATTLE_01"));
        Assert.Equal(eRoomVisualType.Battle, Look());
        Assert.True(dungeon.CompleteRoom("A_BATTLE_01"));
        Assert.True(dungeon.StartRoom("A_DOOR_01"));
        Assert.Equal(eRoomVisualType.Battle, Look());
    }

    /// <summary>The party strip's hero keeps the health it had when its model was made; the skill check's follows the hero.</summary>
    [Fact]
    public void A_party_portrait_keeps_the_health_it_was_made_with_while_a_skill_check_s_hero_follows_it()
    {
        StandIn("A_SKILL_01", "A_BATTLE_01");
        var warrior = _world.Hero("WARRIOR");
        var before = warrior.Model.HealthPercentage;
        var portrait = Models.GetDungeonHeroSelectUIModel("DUNGEON_A")!.HeroModels.Single(hero => hero.UnitId == DungeonUnitSelectDisplayUIModel.HeroPrefix + "WARRIOR");
        var checking = Models.GetDungeonRoomSkillCheckModel("DUNGEON_A", "A_SKILL_01")!.AssignedHeroes.Single(hero => hero.HeroID == "WARRIOR");

        warrior.SetHealth(before / 2f);

        Assert.Equal(before, portrait.LifeProgress);
        Assert.Equal(before / 2f, checking.RemainingHP);
    }
}
