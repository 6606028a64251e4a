/*
 * Pins down what the controller stores between operations: templates, instances, a count per
 * template id, the clock and the last record. Templates arrive as JSON through Init or as objects
 * through SetTemplates, and instances through SetData; the two stores are filled and cleared
 * separately. The counts are kept apart from the instances, so several tests check where the two
 * drift apart. The remaining tests cover id validation and the JSON field names of the stored
 * rows.
 */
using Duskwold.Rules.Buildings;
using static Duskwold.Rules.Tests.Buildings.RuleFixture;

namespace Duskwold.Rules.Tests.Buildings;

public class ControllerStateTests
{
    /// <summary>
    /// The lookups come before the check of lastOperation, so a missed GetTemplate or GetData is
    /// also shown to leave no record.
    /// </summary>
    [Fact]
    public void A_new_controller_is_empty()
    {
        var controller = new BuildingsController();

        Assert.Null(controller.GetTemplate("TAVERN"));
        Assert.Null(controller.GetData("TEST_BUILDING"));
        Assert.Equal(0, controller.QuantityOf("TAVERN"));
        Assert.Equal("[]", controller.TemplatesList());
        Assert.Equal("MAIN_BUILDING", controller.main_building_id);
        Assert.Equal(0, controller.time);
        Assert.Null(controller.lastOperation);
    }

    /// <summary>
    /// Instances may be stored before their template is known, and they are counted at once.
    /// Loading the template then sets its count to 0 although a1 and a2 stay stored, so loading
    /// order matters: templates first, then instances.
    /// </summary>
    [Fact]
    public void Init_loads_templates_by_field_name_and_resets_their_counts()
    {
        var controller = new BuildingsController();
        controller.SetData([new BuildingDynamicModel { id = "a1", templateId = "A" }, new BuildingDynamicModel { id = "a2", templateId = "A" }]);
        Assert.Equal(2, controller.QuantityOf("A"));

        controller.Init("""
            [{"id":"A","name":"first","worker_required":"none","build_cost_1":[5],"main_building_requeriment":[2],
              "boost_factor":1.5,"produce_when_full":true},
             {"id":"B"},{"id":"A","name":"second"}]
            """);

        // When an id occurs twice in the text, the later row wins.
        Assert.Equal("second", controller.GetTemplate("A")!.name);
        Assert.NotNull(controller.GetTemplate("B"));
        Assert.Equal(0, controller.QuantityOf("A"));
        Assert.NotNull(controller.GetData("a1"));
        // The list puts a comma after each id, the last included, and its order is not part of the
        // contract, so both orders pass.
        Assert.Contains(controller.TemplatesList(), new[] { "[A,B,]", "[B,A,]" });

        controller.Init("""[{"id":"C","main_building_requeriment":[2],"boost_factor":1.5,"produce_when_full":true}]""");
        var c = controller.GetTemplate("C")!;
        Assert.Equal([2], c.main_building_requeriment!);
        Assert.Equal(1.5, c.boost_factor);
        Assert.True(c.produce_when_full);
    }

    /// <summary>
    /// Text cut short, a root that is not an array and a row without an id all surface as
    /// FormatException; Assert.Throws accepts that exact type and no other.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("{\"id\":\"A\"}")]
    [InlineData("[{\"name\":\"no id\"}]")]
    public void Init_reports_malformed_text(string json) =>
        Assert.Throws<FormatException>(() => new BuildingsController().Init(json));

    /// <summary>
    /// Init works row by row and is not undone on failure: A stays loaded, the number 7 throws, and
    /// B is never reached.
    /// </summary>
    [Fact]
    public void Init_of_nothing_changes_nothing_and_a_row_that_is_no_object_stops_after_the_rows_before_it()
    {
        var controller = new BuildingsController();
        controller.SetTemplates([Template("T", [0])]);
        controller.SetData([new BuildingDynamicModel { id = "t1", templateId = "T" }]);

        controller.Init("[]");
        Assert.Equal(("[T,]", 1), (controller.TemplatesList(), controller.QuantityOf("T")));

        Assert.Throws<FormatException>(() => controller.Init("[{\"id\":\"A\"},7,{\"id\":\"B\"}]"));
        Assert.NotNull(controller.GetTemplate("A"));
        Assert.Null(controller.GetTemplate("B"));

        // Replacing a stored template through SetTemplates leaves its count alone.
        var replacement = Template("T", [5]);
        // Unlike Init, which resets the count of a template it loads, SetTemplates swaps the row
        // and keeps the count of 1.
        controller.SetTemplates([replacement]);
        Assert.Same(replacement, controller.GetTemplate("T"));
        Assert.Equal(1, controller.QuantityOf("T"));
    }

    [Fact]
    public void Counts_follow_stored_instances_not_removals_or_clearing()
    {
        var controller = new BuildingsController();
        controller.SetTemplates([Template("T", [0])]);
        var first = new BuildingDynamicModel { id = "t1", templateId = "T" };
        controller.SetData([first, new BuildingDynamicModel { id = "t2", templateId = "T" }, new BuildingDynamicModel { id = "u1", templateId = "U" }]);
        // The id t1 is already taken, so this row is ignored: the first object stays and the count
        // of T remains 2.
        controller.SetData([new BuildingDynamicModel { id = "t1", templateId = "T", level = 9 }]);

        Assert.Equal(2, controller.QuantityOf("T"));
        Assert.Same(first, controller.GetData("t1"));

        // Removing frees the id but does not lower the count, unlike Destroy on the controller.
        controller.RemoveData("t1");
        Assert.True(controller.IsIdAvailable("t1"));
        Assert.Equal(2, controller.QuantityOf("T"));

        controller.ClearData();
        // Clearing the instances zeroes the count of T, whose template is loaded, but leaves U at
        // 1, since no template U exists. Clearing the templates afterwards does not touch that
        // count either.
        Assert.Equal(0, controller.QuantityOf("T"));
        Assert.Equal(1, controller.QuantityOf("U"));
        Assert.Null(controller.GetData("t2"));
        Assert.NotNull(controller.GetTemplate("T"));

        controller.ClearTemplates();
        Assert.Null(controller.GetTemplate("T"));
        Assert.Equal(1, controller.QuantityOf("U"));
    }

    /// <summary>
    /// As first set up, the tavern costs 1000 wood that is not held and has a cap of 0. Changing
    /// the returned object lets the placement through, which would fail if GetTemplate handed out a
    /// copy.
    /// </summary>
    [Fact]
    public void Rows_are_shared_so_a_change_to_a_returned_template_is_what_placing_reads()
    {
        var controller = WithMainBuilding(Template("TAVERN", [100], wood: [1000], caps: [0]));
        var tavern = controller.GetTemplate("TAVERN")!;
        tavern.build_cost_1 = [0];
        tavern.build_duration = [60];
        tavern.max_per_main_building_level = [1];

        Assert.True(controller.Create("TEST_BUILDING", "TAVERN"));
        // Level -1 marks a building whose first job is still running, here for 60 seconds.
        Assert.Equal(-1, controller.Data("TEST_BUILDING").level);

        controller.Clear();
        Assert.Null(controller.GetTemplate("TAVERN"));
        Assert.Null(controller.GetData("TEST_BUILDING"));
    }

    [Theory]
    [InlineData("01", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("building_01", true)]
    [InlineData("x", true)]
    public void A_new_id_needs_a_letter(string? id, bool valid) => Assert.Equal(valid, new BuildingsController().IsValidId(id));

    /// <summary>
    /// The comparison covers names and order, so renaming, adding or moving a field of either row
    /// breaks it. The spelling main_building_requeriment is part of the format and has to stay.
    /// </summary>
    [Fact]
    public void Rows_travel_as_json_under_their_field_names()
    {
        Assert.Equal(["id", "templateId", "level", "storedResources", "lastProductionTime", "startBuildTime", "bIsBuilding",
            "bIsBoosted", "boostStartTime", "position", "bIsJobPaid"], Keys(new BuildingDynamicModel()));
        Assert.Equal(["id", "name", "width", "height", "category", "worker_required", "build_resource_1", "build_cost_1",
            "build_resource_2", "build_cost_2", "build_duration", "experience_reward", "main_building_requeriment",
            "max_per_main_building_level", "resource_produced", "resource_production", "resource_storage", "boost_cost",
            "boost_duration", "boost_factor", "produce_when_full"], Keys(new BuildingStaticModel()));

        static IEnumerable<string> Keys(object row) => Newtonsoft.Json.Linq.JObject.FromObject(row).Properties().Select(p => p.Name);
    }

    /// <summary>
    /// Time is taken as given, with no check that it moves forward.
    /// </summary>
    [Fact]
    public void The_clock_can_be_set_back()
    {
        var controller = new BuildingsController();
        controller.UpdateTime(100);
        controller.UpdateTime(50);
        Assert.Equal(50, controller.time);
    }
}
