/*
 * Checks how a menu applies server variables to the texts below it when it is initialised. Shop
 * builds a container with the JSON system, the given variables and the customizers, then a menu
 * tree with known starting values, and injects the container into the menu. Each test then calls
 * Initialize and compares the texts with what they held before. The injection has to come before
 * Initialize, which is when the variables are read.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Json;
using Duskwold.Server.Model;
using Duskwold.UI.Framework.Core;

namespace Duskwold.Tests.UI;

/// <summary>
/// A menu reads the server's variables named after its own object and its descendants ("Menu.Child.Grandchild+Id")
/// when it is initialised, and hands each to the customizer of that id.
/// </summary>
public sealed class MenuCustomizationTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private static GameVariableModel Variable(string name, string value) => new() { Name = name, Type = GameVariableType.TYPE_STRING, Value = value };

    /// <summary>
    /// Returns the menu with its own text and three descendants, Label being two levels down, so a
    /// test can see both what changed and what was left alone.
    /// </summary>
    private (TestMenu Menu, Text Own, Text Title, Text Subtitle, Text Label) Shop(params GameVariableModel[] variables)
    {
        var container = new DiContainer();
        container.Bind<IJsonSystem>().FromInstance(new JsonSystem(new JsonTypeBinder()));
        var dynamic = container.Instantiate<DuskwoldGameDynamicModel>();
        // Variables are keyed by name, so two with the same name in one call would throw here.
        dynamic.gameVariables = variables.ToDictionary(v => v.Name);
        container.BindInstance<IGameDynamicModel>(dynamic);
        DIUIInstaller.BindCustomizers(container);

        var root = _ui.Scene.CreateRoot("Shop");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();
        var own = root.AddComponent<Text>();
        own.Value = "own";
        var title = Label(root, "Title");
        var subtitle = Label(root, "Subtitle");
        var label = Label(SceneObject.CreateRect("Panel", root), "Label");
        var menu = root.AddComponent<TestMenu>();
        container.Inject(menu);
        // An inactive root makes the menu start hidden, which the second test relies on when it
        // checks IsVisible.
        root.SetActive(false);
        return (menu, own, title, subtitle, label);
    }

    /// <summary>
    /// Gives the text a known value and a white colour, so that a change made by a customizer can
    /// be told from the starting state.
    /// </summary>
    private static Text Label(SceneObject parent, string name)
    {
        var text = SceneObject.CreateRect(name, parent).AddComponent<Text>();
        text.Value = "as built";
        text.Color = Color.White;
        return text;
    }

    [Fact]
    public void Each_variable_reaches_the_descendant_its_path_names_and_no_other()
    {
        // The first three names match a descendant, and whatever follows a second plus is ignored.
        // The other four must do nothing: one names the menu itself, one starts with another
        // menu's name, one names a child that does not exist and one has no customizer id. Both
        // languages carry the same text, so the outcome does not depend on which is chosen.
        var (menu, own, title, subtitle, label) = Shop(
            Variable("Shop.Title+TMPText", "EN::Sale;;ES::Sale"),
            Variable("Shop.Subtitle+TMPText+anything after the id", "EN::Today;;ES::Today"),
            Variable("Shop.Panel.Label+TMPColor", "FF0000FF"),
            Variable("Shop+TMPText", "EN::Never;;ES::Never"),
            Variable("ShopMenu.Title+TMPText", "EN::Wrong;;ES::Wrong"),
            Variable("Shop.Missing+TMPText", "EN::Nowhere;;ES::Nowhere"),
            Variable("Shop.Title", "EN::No id;;ES::No id"));

        menu.Initialize();

        Assert.Equal("Sale", title.Value);
        Assert.Equal("Today", subtitle.Value);
        // FF0000FF is read as red, green, blue and alpha bytes: 255, 0, 0, 255 become 1, 0, 0, 1.
        Assert.Equal(new Color(1f, 0f, 0f, 1f), label.Color);
        Assert.Equal("own", own.Value);
        // A path that leads nowhere and a name without an id are passed over without an error
        // being logged.
        Assert.Empty(_ui.Errors);
    }

    [Fact]
    public void An_unknown_customizer_is_logged_once_and_the_rest_still_apply_however_often_the_menu_is_initialised()
    {
        // The unknown id comes first and targets the same text as the valid one, so a failure that
        // stopped the loop, or gave up on that object, would leave the title as built.
        var (menu, _, title, _, _) = Shop(Variable("Shop.Title+Sparkle", "x"), Variable("Shop.Title+TMPText", "EN::Sale;;ES::Sale"));

        menu.Initialize();
        menu.Initialize();

        // The whole error list is compared, so a second message from the second Initialize would
        // fail here.
        Assert.Equal(["I can't find customizer for Sparkle"], _ui.Errors);
        Assert.Equal("Sale", title.Value);
        Assert.True(menu.IsInitialized);
        Assert.False(menu.IsVisible);
    }
}
