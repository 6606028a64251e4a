/*
 * Drives Select2dService with simulated fingers in a headless engine and checks which objects it
 * reports as tapped or selected. The constructor lays out camera, objects and colliders, then
 * initialises the service with a listener that writes into _heard. Each call of Fingers plays one
 * frame: the gestures take the sample first, then the service ticks. Tests filter _heard by its
 * first word, since one tap can report both a raw tap and a selection.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World;
using Duskwold.Engine.World.Gestures;
using Duskwold.Engine.World.Physics2D;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.Select2d.Services;
using Duskwold.Tests.Game;

namespace Duskwold.Tests.Modules.Select2d;

/// <summary>
/// Taps on a small world, 100 pixels a unit around the screen's centre: the building "Gate" (its collider on its roof,
/// a child), an object "gate" beside it, and a stone on a layer taps do not see.
/// </summary>
public sealed class Select2dServiceTests : IDisposable
{
    private const float Frame = 1f / 60;
    private readonly EngineLoop _engine = new(EngineBackends.Headless(500, 1000));
    private readonly List<string> _heard = [];
    private readonly Select2dService _service;
    /// <summary>
    /// Grows by one frame with each sample, so the gestures see time moving forward.
    /// </summary>
    private float _time;

    /// <summary>
    /// Marks the object a tap on a child's collider is credited to.
    /// </summary>
    private sealed class Building : SceneComponent, ISelectableRoot;

    private sealed class Listener(List<string> heard) : ISelect2dServiceEventsListener
    {
        public void OnSceneObjectSelected(SceneObject sceneObject) => heard.Add("selected " + sceneObject.Name);

        public void OnSceneObjectTapped(SceneObject sceneObject, Vector2 screenPoint) => heard.Add("tapped " + sceneObject.Name);
    }

    public Select2dServiceTests()
    {
        var camera = _engine.World.MainCamera;
        camera.Position = new Vector3(0, 0, -10);
        // Half the view's height: 10 units over 1000 pixels gives the 100 pixels a unit that At
        // counts with.
        camera.OrthographicSize = 5;
        camera.SetPixelSize(500, 1000);
        var gate = new SceneObject("Gate");
        gate.AddComponent<Building>();
        // The collider sits on the child, so a tap must climb to "Gate" to find the selectable
        // root.
        Collider(new SceneObject("Roof", gate), 0, Layers.Gameplay);
        Collider(new SceneObject("gate"), 1.5f, Layers.Gameplay);
        Collider(new SceneObject("Stone"), -1.5f, Layers.Default);
        var container = new DiContainer();
        container.BindInstance(_engine);
        container.Bind<ICameraService>().FromInstance(CallLog.Create<ICameraService>([], log => log.Answers["get_Camera"] = _ => camera));
        container.Bind<ISelect2dServiceEventsListener>().FromInstance(new Listener(_heard));
        _service = container.Instantiate<Select2dService>();
        _service.Initialize();
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Places a unit box at x and hands it to the physics world; its edges lie half a unit either
    /// side, so the boxes at -1.5, 0 and 1.5 don't overlap.
    /// </summary>
    private void Collider(SceneObject owner, float x, int layer)
    {
        owner.Layer = layer;
        owner.Transform.Position = new Vector3(x, 0, 0);
        var box = owner.AddComponent(new BoxCollider2D { Size = new Vector2(1, 1) });
        _engine.World.Physics.Add(box);
    }

    /// <summary>The screen point of world x on the middle line.</summary>
    private static Vector2 At(float x) => new(250 + x * 100, 500);

    /// <summary>
    /// One frame with these fingers down; none means that all have been lifted.
    /// </summary>
    private void Fingers(params Vector2[] fingers)
    {
        _time += Frame;
        _engine.World.Gestures.Process(new PointerSample { Pointer = fingers.Length > 0 ? fingers[0] : default, Fingers = fingers, Time = _time, DeltaTime = Frame });
        _service.Tick(Frame);
    }

    /// <summary>
    /// Down in one frame and up in the next.
    /// </summary>
    private void Tap(float x)
    {
        Fingers(At(x));
        Fingers();
    }

    /// <summary>
    /// An empty lock lets both objects through. Names compare by case, so "Gate" and "gate" shut
    /// each other out. "Roof" selects nothing although its collider is hit, because the lock is
    /// compared with the building's name.
    /// </summary>
    [Theory]
    [InlineData("", 0f, "Gate")]
    [InlineData("", 1.5f, "gate")]
    [InlineData("", -1.5f, null)]
    [InlineData("Gate", 0f, "Gate")]
    [InlineData("Gate", 1.5f, null)]
    [InlineData("gate", 1.5f, "gate")]
    [InlineData("gate", 0f, null)]
    [InlineData("Roof", 0f, null)]
    [InlineData("NoSuchObject", 0f, null)]
    public void A_tap_selects_the_building_over_its_roof_and_a_lock_lets_only_its_exact_name_through(string lockName, float x, string? selected)
    {
        _service.Lock(lockName);
        // The lock reaches the UI's click filter too, not just the world's taps.
        Assert.Equal(lockName, _engine.Ui.EventSystem.Filter.ClickableObject);
        Tap(x);
        Assert.Equal(selected is null ? [] : new[] { "selected " + selected }, _heard.Where(h => h.StartsWith("selected", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_second_initialise_keeps_one_subscription_the_unlock_frees_every_tap_and_a_disposed_service_hears_none()
    {
        _service.Lock("NoSuchObject");
        // Initialising again also lifts the lock. A doubled subscription would make the tap below
        // select "Gate" twice.
        _service.Initialize();
        Assert.Equal("", _service.ObjectNameFilter);
        Assert.Equal("", _engine.Ui.EventSystem.Filter.ClickableObject);
        Tap(0);
        Assert.Equal(["selected Gate"], _heard.Where(h => h.StartsWith("selected", StringComparison.Ordinal)));

        _service.Dispose();
        Assert.False(_service.IsSubscribedToEvents);
        Tap(0);
        // The one entry left is from the tap before Dispose.
        Assert.Single(_heard, h => h.StartsWith("selected", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_fingers_lifted_in_one_frame_report_two_raw_taps_and_none_reaches_the_world_over_the_ui()
    {
        Fingers(At(0), At(1.5f));
        Fingers();
        // Sorted before comparing, so the order in which the two fingers are reported doesn't
        // matter.
        Assert.Equal(["tapped Gate", "tapped gate"], _heard.Where(h => h.StartsWith("tapped", StringComparison.Ordinal)).Order());

        _heard.Clear();
        // Every point now counts as over the UI, which silences raw taps as well as selections.
        _engine.World.Gestures.IsOverUi = _ => true;
        Tap(0);
        Assert.Empty(_heard);
    }
}
