using Duskwold.Engine.Scenes;
using Duskwold.UI.Screens.Buildings.Views;

namespace Duskwold.Tests.UI.Screens.Buildings;

/// <summary>The preview of a building not built yet: its inputs, the arrow and plus between them, then its outputs.</summary>
public sealed class NotBuiltProductWidgetTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private NotBuiltProductWidget Preview()
    {
        var root = _ui.Scene.CreateRectRoot("Preview");
        var preview = root.AddComponent<NotBuiltProductWidget>();
        preview.ArrowObject = SceneObject.CreateRect("Arrow", root);
        preview.PlusObject = SceneObject.CreateRect("Plus", root);
        preview.InputContainer = SceneObject.CreateRect("Inputs", root);
        preview.OutputContainer = SceneObject.CreateRect("Outputs", root);
        preview.Initialize();
        return preview;
    }

    private static int Shown(SceneObject container) => container.Children.Count(c => c.ActiveSelf);

    /// <summary>A producer (no input) shows neither arrow nor plus and no inputs; one input brings the arrow, two the
    /// plus too; a new call replaces every icon of the last, also with an empty list.</summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    public void The_arrow_comes_with_an_input_and_the_plus_with_two_and_a_new_call_replaces_the_icons(int inputs, bool arrow, bool plus)
    {
        var preview = Preview();
        preview.SetData(["wood", "stone", "iron"], ["gold", "food"]);
        preview.SetData([.. new[] { "wood", "stone" }.Take(inputs)], ["gold"]);

        Assert.Equal((arrow, plus), (preview.ArrowObject!.ActiveSelf, preview.PlusObject!.ActiveSelf));
        Assert.Equal((inputs > 0, inputs), (preview.InputContainer!.ActiveSelf, Shown(preview.InputContainer)));
        Assert.Equal((true, 1), (preview.OutputContainer!.ActiveSelf, Shown(preview.OutputContainer)));

        preview.SetData([], []);
        Assert.False(preview.InputContainer.ActiveSelf || preview.OutputContainer.ActiveSelf || preview.ArrowObject.ActiveSelf);
    }
}
