/*
 * Checks that templates registered as factories can be instantiated by name, directly or through a
 * container that injects the copy. The constructor registers a menu, whose child Needy requires a
 * string, and a plain badge. The tests then vary which container holds that string and where the
 * copy is placed.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.Tests.Templates;

public sealed class TemplateRegistryTests
{
    private readonly TestEngine _engine = new();

    public TemplateRegistryTests()
    {
        _engine.Loop.Templates.Register("Duskwold/UI/Menus/ShopMenu", () =>
        {
            var root = SceneObject.CreateRect("built");
            new SceneObject("Title", root).AddComponent<Needy>();
            return root;
        });
        _engine.Loop.Templates.Register("Duskwold/UI/Widgets/Badge", () => new SceneObject("badge"));
    }

    [Fact]
    public void InstantiatingThroughAContainerInjectsTheWholeCopyBeforeItWakes()
    {
        // DefaultScene decides where a copy without a parent goes, which the badge at the end
        // relies on.
        var context = new DiContainer(_engine.Loop.ProjectContainer, "scene") { DefaultScene = _engine.Scene };
        context.BindInstance("injected");
        var parent = _engine.Scene.CreateRoot("ui");

        var copy = context.InstantiatePrefab("Duskwold\\UI\\Menus\\ShopMenu", parent)!;

        // Backslashes in the name are accepted, and the copy is named after the last path segment,
        // not after the factory's "built".
        Assert.Equal("ShopMenu(Clone)", copy.Name);
        Assert.Same(parent, copy.Parent);
        Assert.Equal("injected", copy.Find("Title")!.GetComponent<Needy>()!.TextAtAwake);
        Assert.Same(_engine.Scene, context.InstantiatePrefab("Duskwold/UI/Widgets/Badge")!.Scene);
    }

    [Fact]
    public void UnknownNamesAndFailedInjectionsAreLoggedAndLeaveNothing()
    {
        var parent = _engine.Scene.CreateRoot("ui");

        Assert.Null(_engine.Loop.Templates.Instantiate("Missing/Thing", parent));
        // The project container binds no string, so injecting Needy fails; the result is null and
        // the parent keeps no partial copy.
        Assert.Null(_engine.Loop.ProjectContainer.InstantiatePrefab("Duskwold/UI/Menus/ShopMenu", parent));

        Assert.Empty(parent.Children);
        Assert.Contains(_engine.Errors, e => e.Contains("'Missing/Thing'", StringComparison.Ordinal));
        Assert.Contains(_engine.Errors, e => e.Contains("ShopMenu", StringComparison.Ordinal));
        Assert.Contains(_engine.Lines, l => l.Exception?.Message.Contains("System.String", StringComparison.Ordinal) == true);
    }

    [Fact]
    public void NamesUnderAFolderAreListedInOrder()
    {
        Assert.Equal(["Duskwold/UI/Menus/ShopMenu", "Duskwold/UI/Widgets/Badge"], _engine.Loop.Templates.NamesUnder("Duskwold/UI"));
        // Registering a name twice throws instead of replacing the first factory.
        Assert.Throws<ArgumentException>(() => _engine.Loop.Templates.Register("Duskwold/UI/Widgets/Badge", () => new SceneObject()));
    }

    private sealed class Needy : SceneComponent
    {
        /// <summary>
        /// Not optional, so a container without a string cannot inject this component.
        /// </summary>
        [Inject]
        private readonly string _text = null!;

        public string? TextAtAwake { get; private set; }

        protected override void Awake() => TextAtAwake = _text;
    }
}
