/*
 * Tests the geometry behind scrolling and milestone bars in a headless scene. The first class
 * checks the rectangle helpers: whether an element lies inside a viewport, where it sits in it,
 * and whether changing pivot or anchors leaves its world corners alone. The second builds a real
 * slider, marker pool and bar, and checks that the fill reaches each marker at that marker's
 * points. Both work in plain numbers because positions under the root are compared directly with
 * world corners. The test framework creates a new instance, and so a new scene, for each case.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Widgets.Milestones;
using static Duskwold.UI.Framework.Widgets.Utils.UIRectUtils;

namespace Duskwold.Tests.UI;

/// <summary>Rectangles in a headless scene: a 400×200 viewport at the root's centre, elements 100×50 inside its parent.</summary>
public sealed class UIRectUtilsTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly SceneObject _root;
    private readonly RectTransform _viewport;

    public UIRectUtilsTests()
    {
        _root = _ui.Scene.CreateRoot("Root");
        _root.AddComponent<Canvas>();
        _viewport = Rect(_root, "Viewport", Vector2.Zero, new Vector2(400f, 200f));
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The size and position are set with the anchors and pivot the new rectangle comes with; tests
    /// that change those do so afterwards.
    /// </summary>
    private static RectTransform Rect(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var rect = SceneObject.CreateRect(name, parent).RectTransform;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>
    /// GetWorldCorners fills the given array: index 0 is the lower left corner and index 2 the
    /// upper right, which the tests rely on for centres and edges.
    /// </summary>
    private static Vector3[] Corners(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return corners;
    }

    /// <summary>
    /// Compares X and Y to three decimals, since moving a pivot and compensating for it leaves
    /// small rounding differences. Z is not compared.
    /// </summary>
    private static void SameCorners(Vector3[] expected, RectTransform rect)
    {
        var actual = Corners(rect);
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(expected[i].X, actual[i].X, 3);
            Assert.Equal(expected[i].Y, actual[i].Y, 3);
        }
    }

    /// <summary>
    /// The viewport reaches from -100 to 100. With a centred pivot the 50-high element has its top
    /// at y + 25, so 75 just touches the border and 76 is out; with the pivot at the bottom the
    /// limit is 50. PivotInside looks at y alone, so -101 is out. PartiallyInside needs only a
    /// touch: at -125 the top is at -100, still in, while at 126 the bottom is at 101, out.
    /// </summary>
    [Theory]
    [InlineData(75f, 0.5f, CheckMode.FullyInside, true, false, false)]
    [InlineData(76f, 0.5f, CheckMode.FullyInside, false, true, false)]
    [InlineData(50f, 0f, CheckMode.FullyInside, true, false, false)]
    [InlineData(51f, 0f, CheckMode.FullyInside, false, true, false)]
    [InlineData(-101f, 0.5f, CheckMode.PivotInside, false, false, true)]
    [InlineData(-125f, 0.5f, CheckMode.PartiallyInside, true, false, false)]
    [InlineData(126f, 0.5f, CheckMode.PartiallyInside, false, true, false)]
    public void Vertical_inside_test_measures_the_sides_from_the_pivot(float y, float pivotY, CheckMode mode, bool inside, bool outTop, bool outBottom)
    {
        var element = Rect(_viewport.SceneObject, "Element", new Vector2(0f, y), new Vector2(100f, 50f));
        element.Pivot = new Vector2(0.5f, pivotY);
        var info = new InsideViewportVerticalInfo();
        Assert.Equal(inside, IsInsideViewportVertically(element, _viewport, ref info, mode));
        Assert.Equal((outTop, outBottom), (info.isOutsideFromTop, info.isOutsideFromBottom));
        // Both distances belong to the pivot, not the edges, and are signed: y = 126 gives -26
        // from the top border. They are expected in every mode, inside or out.
        Assert.Equal(100f - y, info.pivotDistanceFromTopBorder, 3);
        Assert.Equal(y + 100f, info.pivotDistanceFromBottomBorder, 3);
    }

    [Fact]
    public void The_position_in_a_viewport_is_measured_from_its_centre_whatever_its_pivot_and_leaves_the_viewport_alone()
    {
        var element = Rect(_root, "Element", new Vector2(30f, -20f), new Vector2(100f, 50f));
        // Moving the pivot to the lower left corner without compensating shifts the viewport, so
        // its centre goes from (0, 0) to (200, 100). The element is then expected at (-170, -120),
        // which a measure taken from the pivot would miss.
        _viewport.Pivot = Vector2.Zero;
        var corners = Corners(_viewport);
        var centre = (corners[0] + corners[2]) / 2f;

        var position = GetElementPosInViewport(element, _viewport, 0.5f, 0.5f);
        Assert.Equal(30f - centre.X, position.X, 3);
        Assert.Equal(-20f - centre.Y, position.Y, 3);
        // The helper must leave the viewport's pivot and corners as it found them.
        Assert.Equal(Vector2.Zero, _viewport.Pivot);
        SameCorners(corners, _viewport);
        // With 0, 0 the reference point is the viewport's lower left corner instead of its centre.
        Assert.Equal(new Vector2(30f - corners[0].X, -20f - corners[0].Y), GetElementPosInViewport(element, _viewport, 0f, 0f));
    }

    /// <summary>
    /// The rows cover point anchors, anchors stretched both ways and anchors stretched only
    /// vertically. Stretching matters because SizeDelta is then added to the parent's size: the
    /// element becomes 500 by 250 in the fully stretched rows.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 1f, 1f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0.5f)]
    [InlineData(0f, 0f, 1f, 1f, 0.25f, 0.8f)]
    [InlineData(1f, 0f, 1f, 1f, 1f, 0f)]
    public void Moving_the_pivot_keeps_the_rectangle_where_it_is(float minX, float minY, float maxX, float maxY, float pivotX, float pivotY)
    {
        var element = Rect(_viewport.SceneObject, "Element", new Vector2(40f, -10f), new Vector2(100f, 50f));
        element.AnchorMin = new Vector2(minX, minY);
        element.AnchorMax = new Vector2(maxX, maxY);
        // Taken after the anchors are set, because they change the rectangle; only the pivot's
        // move must leave it in place.
        var corners = Corners(element);

        SetPivot(element, pivotX, pivotY);
        Assert.Equal(new Vector2(pivotX, pivotY), element.Pivot);
        Assert.Equal(new Vector2(minX, minY), element.AnchorMin);
        Assert.Equal(new Vector2(maxX, maxY), element.AnchorMax);
        SameCorners(corners, element);
    }

    [Fact]
    public void Centring_the_anchors_keeps_size_and_place()
    {
        var element = Rect(_viewport.SceneObject, "Element", new Vector2(40f, -10f), new Vector2(100f, 50f));
        // An off-centre pivot makes the position depend on the pivot as well as the anchors, so an
        // adjustment that assumed a centred pivot would show in the corners.
        element.Pivot = new Vector2(0.2f, 0.7f);
        var corners = Corners(element);
        SetAnchorsToCenter(element);
        Assert.Equal(new Vector2(0.5f), element.AnchorMin);
        Assert.Equal(element.AnchorMin, element.AnchorMax);
        SameCorners(corners, element);
    }
}

/// <summary>
/// Closes the generic bar over concrete pool and widget types so that it can be added as a
/// component.
/// </summary>
public sealed class TestMilestonesBar : MilestonesProgressBarWidget<MilestoneWidgetsPool, MilestoneWidget>;

/// <summary>
/// The tests pass IsReached as false even when the points are past the milestone, so the expected
/// fills rest on the points alone.
/// </summary>
public sealed record TestMilestone(int Position, int Points, bool IsReached) : IMilestoneUIModel;

public sealed record TestMilestonesModel(IEnumerable<IMilestoneUIModel> Milestones, int CurrentPoints) : IMilestonesProgressBarUIModel;

/// <summary>A real milestones bar: a 1000-unit slider with goal markers at 20, 50 and 90 % of its length from its start edge.</summary>
public sealed class MilestonesBarTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Markers for 100, 300 and 600 points stand at 0.2, 0.5 and 0.9, and the fill runs evenly
    /// between neighbours. 50 points is half way to the first, 0.1; 200 is half way from 0.2 to
    /// 0.5, 0.35; 450 is half way from 0.5 to 0.9, 0.7. Reaching the last milestone fills the bar
    /// to 1, not 0.9.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 50, 0.1f)]
    [InlineData(SliderDirection.LeftToRight, 200, 0.35f)]
    [InlineData(SliderDirection.RightToLeft, 450, 0.7f)]
    [InlineData(SliderDirection.RightToLeft, 100, 0.2f)]
    [InlineData(SliderDirection.BottomToTop, 200, 0.35f)]
    [InlineData(SliderDirection.TopToBottom, 450, 0.7f)]
    [InlineData(SliderDirection.TopToBottom, 600, 1f)]
    public void The_fill_meets_each_marker_from_the_start_edge_in_every_direction(SliderDirection direction, int points, float fill)
    {
        var vertical = direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var root = _ui.Scene.CreateRoot("Bar");
        root.AddComponent<Canvas>();
        var sliderRect = SceneObject.CreateRect("Slider", root).RectTransform;
        sliderRect.SizeDelta = vertical ? new Vector2(40f, 1000f) : new Vector2(1000f, 40f);
        // Off the root's centre, so a distance measured from the root instead of the slider's
        // start edge gives a wrong fill.
        sliderRect.AnchoredPosition = new Vector2(70f, -30f);
        var slider = sliderRect.SceneObject.AddComponent<Slider>();
        slider.Direction = direction;
        var corners = new Vector3[4];
        sliderRect.GetWorldCorners(corners);

        // Goal markers laid out along the slider from its start edge, as the reward rows would place them.
        var start = direction switch
        {
            SliderDirection.RightToLeft => new Vector2(corners[2].X, corners[0].Y + 20f),
            SliderDirection.TopToBottom => new Vector2(corners[0].X + 20f, corners[2].Y),
            _ => new Vector2(corners[0].X, corners[0].Y) + (vertical ? new Vector2(20f, 0f) : new Vector2(0f, 20f)),
        };
        var along = direction switch
        {
            SliderDirection.RightToLeft => new Vector2(-1f, 0f),
            SliderDirection.BottomToTop => new Vector2(0f, 1f),
            SliderDirection.TopToBottom => new Vector2(0f, -1f),
            _ => new Vector2(1f, 0f),
        };
        // Goals are placed under the root using world corner values, which works while the root's
        // origin and scale match the world's. From right to left, the slider's right edge is at
        // 570, so the first goal stands at 370.
        var positions = new[] { 200f, 500f, 900f }.Select(d =>
        {
            var goal = SceneObject.CreateRect("Goal" + d, root).RectTransform;
            goal.AnchoredPosition = start + along * d;
            return goal;
        }).ToList();

        var bar = Bar(root, slider);
        var moved = new Vector3[4];
        sliderRect.GetWorldCorners(moved);
        // Building and initializing the bar must not move the slider, or the goals placed from its
        // earlier corners would no longer fit.
        Assert.Equal(corners, moved);
        bar.SetData(new TestMilestonesModel([new TestMilestone(1, 100, false), new TestMilestone(2, 300, false), new TestMilestone(3, 600, false)], points), positions);
        Assert.Equal(fill, slider.Value, 3);
        Assert.Equal(3, bar.MilestonesPool!.Widgets.Count);
    }

    /// <summary>
    /// Builds the pool and bar around a given slider. The pool needs its template, root and
    /// container, and the bar its pool and slider, before Initialize runs. The markers' root is a
    /// child of the bar's root, and a marker given no place stays at that root's position.
    /// </summary>
    private TestMilestonesBar Bar(SceneObject root, Slider slider)
    {
        var markers = SceneObject.CreateRect("Markers", root);
        var pool = markers.AddComponent<MilestoneWidgetsPool>();
        pool.WidgetTemplate = new Template("Duskwold/UI/Widgets/TestMilestone", () =>
        {
            var marker = SceneObject.CreateRect("Milestone");
            marker.AddComponent<MilestoneWidget>();
            return marker;
        });
        pool.WidgetsRoot = markers;
        pool.Container = _ui.Engine.ProjectContainer;
        var bar = root.AddComponent<TestMilestonesBar>();
        bar.MilestonesPool = pool;
        bar.Slider = slider;
        bar.Initialize();
        return bar;

    }

    /// <summary>Two places for three milestones: the third marker stays where its container puts it, here at 70 % of
    /// the slider, and the fill towards it is measured there.</summary>
    [Theory]
    [InlineData(200, 0.35f)]
    [InlineData(450, 0.6f)]
    [InlineData(600, 1f)]
    public void A_marker_without_a_place_keeps_the_one_its_container_gives_and_the_fill_meets_it_there(int points, float fill)
    {
        // With the third marker at 0.7 instead of 0.9, 450 points gives 0.5 plus half of 0.2,
        // which is 0.6. 600 points still fills the bar.
        var root = _ui.Scene.CreateRoot("Bar");
        root.AddComponent<Canvas>();
        var sliderRect = SceneObject.CreateRect("Slider", root).RectTransform;
        sliderRect.SizeDelta = new Vector2(1000f, 40f);
        var slider = sliderRect.SceneObject.AddComponent<Slider>();
        var corners = new Vector3[4];
        sliderRect.GetWorldCorners(corners);
        var start = new Vector2(corners[0].X, corners[0].Y + 20f);
        var positions = new[] { 200f, 500f }.Select(d =>
        {
            var goal = SceneObject.CreateRect("Goal" + d, root).RectTransform;
            goal.AnchoredPosition = start + new Vector2(d, 0f);
            return goal;
        }).ToList();
        var bar = Bar(root, slider);
        // Puts the markers' container 700 units along the slider, which is where the third marker,
        // having no goal, is left.
        bar.MilestonesPool!.WidgetsRoot!.RectTransform.AnchoredPosition = start + new Vector2(700f, 0f);

        bar.SetData(new TestMilestonesModel([new TestMilestone(1, 100, false), new TestMilestone(2, 300, false), new TestMilestone(3, 600, false)], points), positions);
        Assert.Equal(fill, slider.Value, 3);
        // The second marker has a goal and must stand on it, even though its container has been
        // moved.
        Assert.Equal(positions[1].Position, bar.MilestonesPool.Widgets[1].Transform.Position);
    }

    [Fact]
    public void A_slider_of_no_length_puts_every_marker_at_its_start_instead_of_dividing_by_zero()
    {
        var root = _ui.Scene.CreateRoot("Bar");
        root.AddComponent<Canvas>();
        var sliderRect = SceneObject.CreateRect("Slider", root).RectTransform;
        // With no width there is no length to divide a marker's distance by, so each marker counts
        // as standing at 0.
        sliderRect.SizeDelta = new Vector2(0f, 40f);
        var slider = sliderRect.SceneObject.AddComponent<Slider>();
        var bar = Bar(root, slider);
        var goal = SceneObject.CreateRect("Goal", root).RectTransform;
        goal.AnchoredPosition = new Vector2(30f, 0f);

        // 200 points lies half way between the two milestones, but with both markers at 0 the fill
        // between them is 0 too. The second milestone has no goal, so the placed and the unplaced
        // marker are both covered.
        bar.SetData(new TestMilestonesModel([new TestMilestone(1, 100, false), new TestMilestone(2, 300, false)], 200), [goal]);
        Assert.True(float.IsFinite(slider.Value));
        Assert.Equal(0f, slider.Value);
    }
}
