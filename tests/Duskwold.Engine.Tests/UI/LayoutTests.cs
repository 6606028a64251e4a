/*
 * Checks how anchors, layout groups, fitters and the canvas scaler turn into rectangles. Tests
 * that need a screen build a small tree under the root of a UiFixture and run frames before
 * looking at drawn elements or at sizes set by groups and fitters. Visible(...).ScreenRect is in
 * screen pixels with y down, while RectTransform values are in canvas units with y up, so on the
 * default 540x960 screen the expected pixels are half the units. CountingElement counts how often
 * layout measures it, which shows whether idle frames do layout work.
 */
using System.Drawing;
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Text = Duskwold.Engine.UI.Text;

namespace Duskwold.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Where the anchors meet, the size is taken as it stands; where they lie apart, it is added to
    /// the span between them. In the fourth row they span the canvas, so the width is 1080 - 100 =
    /// 980 units, or 490 pixels, and the centred pivot leaves 50 units, or 25 pixels, on the left.
    /// </summary>
    [Theory]
    // anchors, pivot, anchored position, size -> screen rect (canvas 1080x1920 on 540x960: half a pixel a unit)
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 220f, 455f, 100f, 50f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 20f, -40f, 200f, 100f, 10f, 20f, 100f, 50f)]
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -20f, 40f, 200f, 100f, 430f, 890f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -100f, -200f, 25f, 50f, 490f, 860f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 300f, 0f, 0f, 540f, 150f)]
    public void Anchors_pivot_position_and_size_give_the_screen_rect(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float x, float y, float w, float h,
        float left, float top, float width, float height)
    {
        using var ui = new UiFixture();
        // The image gives the rect something to draw, so that it can be found by name among the
        // visible elements.
        ui.Rect("panel", anchorMin: new(minX, minY), anchorMax: new(maxX, maxY), pivot: new(pivotX, pivotY), position: new(x, y), size: new(w, h))
            .AddComponent<Image>();
        ui.Frames();
        Assert.Equal(new RectangleF(left, top, width, height), ui.Visible("panel").ScreenRect);
    }

    /// <summary>
    /// The two ratios are width / 1080 and height / 1920. The last row pins the blend as geometric:
    /// 0.7407 and 0.3125 at a match of 0.5 give sqrt(0.7407 * 0.3125) = 0.4811, where a plain
    /// average would give 0.5266.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(540, 1200, 0f, 0.5f)]
    [InlineData(540, 1200, 1f, 0.625f)]
    [InlineData(800, 600, 0.5f, 0.4811252f)]
    public void The_scaler_blends_width_and_height_ratios(int width, int height, float match, float scale)
    {
        var scaler = new CanvasScaler { MatchWidthOrHeight = match };
        Assert.Equal(scale, scaler.ScaleFor(new Vector2(width, height)), 4);
    }

    [Fact]
    public void Layout_runs_only_after_something_it_reads_changed_and_follows_every_kind_of_change()
    {
        using var ui = new UiFixture();
        var column = ui.Rect("column", size: new(400f, 0f));
        column.AddComponent<VerticalLayoutGroup>().ChildControlHeight = true;
        column.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var counting = ui.Rect("counting", column).AddComponent<CountingElement>();
        var label = ui.Rect("label", column).AddComponent<Text>();
        label.Value = "one";
        // Several frames let the group and the fitter settle before the count is taken as the
        // baseline.
        ui.Frames(3);
        int settled = counting.Reads;

        ui.Frames(5);
        Assert.Equal(settled, counting.Reads);

        float height = column.RectTransform.Rect.Height;
        label.Value = "one\ntwo\nthree";
        ui.Frames(2);
        Assert.True(column.RectTransform.Rect.Height > height);
        int afterText = counting.Reads;
        // The counting element itself did not change; it is measured again because its sibling's
        // text did.
        Assert.True(afterText > settled);

        counting.Height = 500f;
        ui.Frames(2);
        // More than 500, because the label's lines are stacked with the 500 of the counting
        // element.
        Assert.True(column.RectTransform.Rect.Height > 500f);
        label.SceneObject.SetActive(false);
        ui.Frames(2);
        // The inactive label drops out of the sum, which leaves exactly 500; the late child then
        // makes it 500 + 100 = 600.
        Assert.Equal(500f, column.RectTransform.Rect.Height, 3);
        ui.Rect("late", column).AddComponent<LayoutElement>().PreferredHeight = 100f;
        ui.Frames(2);
        Assert.Equal(600f, column.RectTransform.Rect.Height, 3);
    }

    /// <summary>
    /// No frame runs in this test, so Rect has to be right at the moment it is read. Inner and leaf
    /// stretch over their parents with no extra size, so a width set at the top passes down
    /// unchanged.
    /// </summary>
    [Fact]
    public void A_cached_rect_follows_a_change_of_an_ancestor_or_of_the_parent()
    {
        using var ui = new UiFixture();
        var outer = ui.Rect("outer", size: new(400f, 400f));
        var inner = ui.Rect("inner", outer, anchorMin: Vector2.Zero, anchorMax: Vector2.One, size: Vector2.Zero);
        var leaf = ui.Rect("leaf", inner, anchorMin: Vector2.Zero, anchorMax: Vector2.One, size: Vector2.Zero);
        // This first read fills the cache that the changes below must make stale.
        Assert.Equal(400f, leaf.RectTransform.Rect.Width);

        outer.RectTransform.SizeDelta = new Vector2(200f, 400f);
        Assert.Equal(200f, leaf.RectTransform.Rect.Width);
        var other = ui.Rect("other", size: new(50f, 50f));
        inner.SetParent(other, keepWorldPosition: false);
        Assert.Equal(50f, leaf.RectTransform.Rect.Width);
        // Outer is no longer an ancestor of leaf, so its new width must not reach it.
        outer.RectTransform.SizeDelta = new Vector2(300f, 400f);
        Assert.Equal(50f, leaf.RectTransform.Rect.Width);
    }

    /// <summary>
    /// Prefers Height units vertically and nothing horizontally, so its share of the column's
    /// height is known exactly.
    /// </summary>
    private sealed class CountingElement : SceneComponent, ILayoutElement
    {
        public int Reads { get; private set; }

        public float Height
        {
            get;
            // Goes through the base method with the backing field by reference, because the test
            // needs a changed height to bring about a new layout. The initial 40 is written
            // straight to the field and does not pass through here.
            set => SetLayoutInput(ref field, value);
        } = 40f;

        public float MinSize(int axis) => 0f;

        public float PreferredSize(int axis)
        {
            // Counts reads of both axes, so only a comparison of two counts means anything, not
            // the number itself.
            Reads++;
            return axis == 1 ? Height : 0f;
        }

        public float FlexibleSize(int axis) => -1f;
    }

    /// <summary>
    /// The width sets the scale here: 540 / 1080 = 0.5, so the height is 1200 / 0.5 = 2400 units.
    /// The safe area stays in screen pixels.
    /// </summary>
    [Fact]
    public void A_root_canvas_fills_the_screen_in_canvas_units()
    {
        using var ui = new UiFixture(540, 1200);
        ui.Frames();
        Assert.Equal(new Vector2(1080f, 2400f), ui.Root.RectTransform.Rect.Size);
        Assert.Equal(new UiRect(0f, 0f, 540f, 1200f), ui.Ui.Screen.SafeArea);
    }

    /// <summary>
    /// The parent spans 100..500 by 200..500 from the bottom left of the canvas. The child hangs by
    /// its top right corner from the parent's, so it spans 450..500 by 440..500; corner 0 is the
    /// bottom left and corner 2 the top right.
    /// </summary>
    [Fact]
    public void Nested_children_follow_their_parent_and_world_corners_agree()
    {
        using var ui = new UiFixture();
        var parent = ui.Rect("parent", anchorMin: Vector2.Zero, anchorMax: Vector2.Zero, pivot: Vector2.Zero, position: new(100f, 200f), size: new(400f, 300f));
        var child = ui.Rect("child", parent, anchorMin: Vector2.One, anchorMax: Vector2.One, pivot: Vector2.One, size: new(50f, 60f));
        ui.Frames();
        Span<Vector3> corners = stackalloc Vector3[4];
        child.RectTransform.GetWorldCorners(corners);
        Assert.Equal(new Vector3(450f, 440f, 0f), corners[0]);
        Assert.Equal(new Vector3(500f, 500f, 0f), corners[2]);
        parent.RectTransform.SizeDelta = new Vector2(600f, 300f);
        // With its pivot at (1, 1) the child's position is its top right corner, now at 100 + 600
        // = 700. It is read without another frame.
        Assert.Equal(new Vector3(700f, 500f, 0f), child.Transform.Position);
    }

    /// <summary>
    /// Each top is the previous top plus that row's height and the spacing: 20, then 20 + 50 + 5 =
    /// 75, then 75 + 60 + 5 = 140. Heights are not controlled by the group, so the rows keep their
    /// own 50, 60 and 70.
    /// </summary>
    [Fact]
    public void A_vertical_group_stacks_children_with_padding_spacing_and_alignment()
    {
        using var ui = new UiFixture();
        var list = ui.Rect("list", anchorMin: new(0f, 1f), pivot: new(0f, 1f), size: new(400f, 1000f));
        var group = list.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectPadding(10f, 10f, 20f, 0f);
        group.Spacing = 5f;
        group.ChildControlWidth = true;
        group.ChildForceExpandWidth = true;
        group.ChildAlignment = TextAnchor.UpperCenter;
        for (int i = 0; i < 3; i++) ui.Rect($"row{i}", list, size: new(100f, 50f + 10f * i)).AddComponent<Image>();
        ui.Frames();
        // rows are 380 wide at x 10; tops at 20, 75, 140 canvas units
        Assert.Equal(new RectangleF(5f, 10f, 190f, 25f), ui.Visible("row0").ScreenRect);
        Assert.Equal(new RectangleF(5f, 37.5f, 190f, 30f), ui.Visible("row1").ScreenRect);
        Assert.Equal(new RectangleF(5f, 70f, 190f, 35f), ui.Visible("row2").ScreenRect);
    }

    [Fact]
    public void A_horizontal_group_with_negative_spacing_overlaps_and_aligns_to_the_lower_right()
    {
        using var ui = new UiFixture();
        var row = ui.Rect("row", size: new(600f, 200f));
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = -20f;
        group.ChildAlignment = TextAnchor.LowerRight;
        for (int i = 0; i < 3; i++) ui.Rect($"card{i}", row, size: new(100f, 100f)).AddComponent<Image>();
        ui.Frames();
        // cards take 260 of 600, pushed right: starts at 340; row left is 240 units, bottom at 1060 units
        Assert.Equal(new RectangleF(290f, 480f, 50f, 50f), ui.Visible("card0").ScreenRect);
        // Each card starts 100 - 20 = 80 units after the one before, which is 40 pixels.
        Assert.Equal(new RectangleF(330f, 480f, 50f, 50f), ui.Visible("card1").ScreenRect);
    }

    /// <summary>
    /// The fitter replaces the 1000 x 1000 size by 2 * 100 + 10 = 210 and 3 * 80 + 2 * 20 = 280.
    /// The pivot at the top left keeps that corner at the screen's origin while the grid shrinks.
    /// Cell 4 is the first of the third row, 2 * (80 + 20) = 200 units down.
    /// </summary>
    [Fact]
    public void A_grid_with_a_fixed_row_count_fills_rows_first()
    {
        using var ui = new UiFixture();
        var grid = ui.Rect("grid", anchorMin: new(0f, 1f), pivot: new(0f, 1f), size: new(1000f, 1000f));
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(100f, 80f);
        layout.Spacing = new Vector2(10f, 20f);
        layout.Constraint = GridConstraint.FixedRowCount;
        layout.ConstraintCount = 3;
        var fitter = grid.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < 5; i++) ui.Rect($"cell{i}", grid).AddComponent<Image>();
        ui.Frames();
        // 5 cells in 3 rows: 2 columns
        Assert.Equal(new Vector2(210f, 280f), grid.RectTransform.Rect.Size);
        Assert.Equal(new RectangleF(55f, 0f, 50f, 40f), ui.Visible("cell1").ScreenRect);
        Assert.Equal(new RectangleF(0f, 100f, 50f, 40f), ui.Visible("cell4").ScreenRect);
    }

    [Fact]
    public void A_content_size_fitter_takes_the_preferred_size_of_a_text()
    {
        using var ui = new UiFixture();
        var label = ui.Rect("label", size: new(200f, 10f));
        var text = label.AddComponent<Text>();
        text.Value = "one two three four five six seven";
        text.FontSize = 40f;
        // Only the height is fitted; the width stays 200, which forces the text to wrap.
        label.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        ui.Frames();
        float lines = text.Layout.Lines.Count;
        Assert.True(lines > 1);
        Assert.Equal(text.PreferredHeight, label.RectTransform.Rect.Height, 3);
        Assert.Equal(lines * text.Layout.Lines[0].Height, label.RectTransform.Rect.Height, 2);
    }
}
