using Duskwold.Framework.Shared.Extensions;
using Duskwold.Server.Configuration;
using Duskwold.Tests.Modules.VisualBattle;
using Duskwold.UI.Framework.Game.Colors;
using Duskwold.UI.Screens.Battles.Services;
using Duskwold.UI.Screens.Buildings.Views;

namespace Duskwold.Tests.UI.Screens.Battles;

/// <summary>
/// A barracks tells a unit's tags beside it: those the event battle's enemy has a unit type weak to are lit. Here the
/// graveyard's wolves are made weak to infantry, so a soldier's "Infantry" stands out and its "Human" does not.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class RecruitmentUnitTagsTests : IDisposable
{
    private readonly BattleScreensFixture _battle = new(content: table =>
    {
        var wolf = BattleWorld.CopyRow(table.units!["WOLF"]);
        wolf.tags_weakness = ["Infantry"];
        table.units = new Dictionary<string, UnitGameStaticModel>(table.units) { ["WOLF"] = wolf };
    });

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void A_units_tags_in_a_barracks_light_those_the_event_battles_enemy_is_weak_to()
    {
        var colors = _battle.Screen.Resolve<IColorLibrary>();
        var lit = colors.GetAssociatedColor(DIColorLibraryInstaller.UnitTagBuffed);
        var tags = _battle.Screen.Resolve<IBattlesUIService>().GetRecruitmentUnitTags("SOLDIER", "C03_BARRACKS").ToList();

        Assert.Equal([("Human", false), ("Infantry", true)], tags.Select(t => (t.TagLocalized, t.IsWeakness)));
        Assert.Equal(lit, tags[1].BgColor);
        Assert.Equal("Human · <color=" + lit.ToHex() + "><b>Infantry</b></color>", BuildingRecruitmentsWidget.TagsText(tags));
        Assert.Empty(_battle.Screen.Resolve<IBattlesUIService>().GetRecruitmentUnitTags("NO_SUCH_UNIT", "C03_BARRACKS"));
    }
}
