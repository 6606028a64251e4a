/*
 * Checks the lifecycle, hierarchy and transforms of scene objects. Lifecycle tests put
 * journal-writing components into a TestEngine scene and compare the callbacks after stepping
 * frames. The others need no engine, because lookups, parenting and sibling order work on detached
 * objects.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.Tests.Scenes;

public sealed class SceneObjectTests
{
    [Fact]
    public void CallbacksFollowActivationAndDestroyWaitsForTheEndOfTheFrame()
    {
        using var engine = new TestEngine();
        var journal = new List<string>();
        var detached = new SceneObject("thing");
        detached.AddComponent(new Recorder { Journal = journal });
        Assert.Empty(journal);

        // Deactivated before joining the scene, so that AddRoot wakes nothing and Awake waits for
        // SetActive(true).
        detached.SetActive(false);
        engine.Scene.AddRoot(detached);
        Assert.Empty(journal);

        detached.SetActive(true);
        engine.Frames(1);
        // Switching off and on again repeats OnDisable and OnEnable, but not Awake or Start.
        detached.SetActive(false);
        detached.SetActive(true);
        // Destroy only marks the object: it still gets Update and LateUpdate in the next frame,
        // then OnDisable and OnDestroy at the end of it.
        detached.Destroy();
        Assert.False(detached.IsDestroyed);
        engine.Frames(1);

        Assert.Equal(
            ["c:Awake", "c:OnEnable", "c:Start", "c:Update", "c:LateUpdate", "c:OnDisable", "c:OnEnable",
             "c:Update", "c:LateUpdate", "c:OnDisable", "c:OnDestroy"],
            journal);
        Assert.True(detached.IsDestroyed);
        Assert.False(SceneObject.IsValid(detached));
        Assert.DoesNotContain(detached, engine.Scene.RootObjects);
    }

    [Fact]
    public void AComponentAddedToALiveObjectWakesAtOnceAndStartsBeforeItsFirstUpdate()
    {
        using var engine = new TestEngine();
        var journal = new List<string>();
        var root = engine.Scene.CreateRoot("root");

        // Enabled is set after AddComponent returns, so Awake and OnEnable have already run. Start
        // has not, and it waits past the disabled frame until the component is enabled again.
        root.AddComponent(new Recorder { Journal = journal }).Enabled = false;
        Assert.Equal(["c:Awake", "c:OnEnable", "c:OnDisable"], journal);
        engine.Frames(1);
        root.GetComponent<Recorder>()!.Enabled = true;
        engine.Frames(1);

        Assert.Equal(["c:Awake", "c:OnEnable", "c:OnDisable", "c:OnEnable", "c:Start", "c:Update", "c:LateUpdate"], journal);
    }

    [Fact]
    public void UpdateAndLateUpdateReachTheOverridesAComponentInheritsAndOnlyThose()
    {
        using var engine = new TestEngine();
        var journal = new List<string>();
        var root = engine.Scene.CreateRoot("root");
        root.AddComponent(new InheritedRecorder { Journal = journal, Label = "inherited" });
        root.AddComponent(new LateOnly(journal));

        engine.Frames(1);

        // The filter also keeps "LateUpdate", which ends in "Update", and drops the other
        // callbacks. All Updates come before any LateUpdate.
        Assert.Equal(["inherited:Update", "inherited:LateUpdate", "late:LateUpdate"], journal.Where(line => line.EndsWith("Update", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Declares no override of its own, so its callbacks arrive only if the engine also looks at
    /// base classes.
    /// </summary>
    private sealed class InheritedRecorder : Recorder;

    private sealed class LateOnly(List<string> journal) : SceneComponent
    {
        protected override void LateUpdate() => journal.Add("late:LateUpdate");
    }

    [Fact]
    public void LookupsWalkTheHierarchyInOrderAndHonourInactiveObjects()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a", root);
        var a1 = new SceneObject("a1", a);
        var b = new SceneObject("b", root);
        // The marks follow the order root, a, a1, b, so marks[1] belongs to a and marks[2] to a1.
        var marks = new[] { root, a, a1, b }.Select(o => o.AddComponent(new Mark { Id = o.Name })).ToArray();
        a.SetActive(false);

        Assert.Equal(["root", "a", "a1", "b"], root.GetComponentsInChildren<IMarked>(includeInactive: true).Select(m => m.Id));
        // Switching off a hides a1 as well, although a1 is still active itself.
        Assert.Equal(["root", "b"], root.GetComponentsInChildren<IMarked>().Select(m => m.Id));
        Assert.Equal(["a1", "a", "root"], a1.GetComponentsInParent<Mark>(includeInactive: true).Select(m => m.Id));
        // The search starts at a1 and skips it and a, both inactive in the hierarchy, so root is
        // the first match.
        Assert.Equal("root", a1.GetComponentInParent<Mark>()!.Id);
        Assert.Null(a.GetComponentInChildren<Mark>());
        Assert.Same(marks[1], a.GetComponentInChildren<Mark>(includeInactive: true));
        Assert.Same(marks[2], a1.GetComponentInChildren<IMarked>(includeInactive: true));
        Assert.Same(a1, root.Find("a/a1"));
        Assert.False(a1.ActiveInHierarchy);
        Assert.True(a1.ActiveSelf);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacementOnlyWhenAsked()
    {
        var left = new SceneObject("left");
        left.Transform.LocalPosition = new Vector3(10, 0, 5);
        var right = new SceneObject("right");
        right.Transform.LocalPosition = new Vector3(-4, 2, 0);
        right.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("child", left);
        child.Transform.LocalPosition = new Vector3(1, 1, 0);

        child.SetParent(right, keepWorldPosition: true);
        // World position is (10,0,5) + (1,1,0) = (11,1,5). Under right, the offset is removed and
        // the scale divided out: (11+4)/2 = 7.5, (1-2)/2 = -0.5 and 5/1 = 5.
        Assert.InRange(Vector3.Distance(new Vector3(11, 1, 5), child.Transform.Position), 0, 1e-4f);
        Assert.InRange(Vector3.Distance(new Vector3(7.5f, -0.5f, 5), child.Transform.LocalPosition), 0, 1e-4f);

        var local = child.Transform.LocalPosition;
        // Without keeping the world position the local values stay as they are, so the child moves
        // in the world to (17.5,-0.5,10).
        child.SetParent(left, keepWorldPosition: false);
        Assert.Equal(local, child.Transform.LocalPosition);
        // The child now sits under left, so this would close a cycle; it throws instead.
        Assert.Throws<InvalidOperationException>(() => left.SetParent(child));
    }

    [Fact]
    public void SiblingIndicesReorderChildren()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a", root);
        var b = new SceneObject("b", root);
        var c = new SceneObject("c", root);

        // The order goes from a,b,c to c,a,b, then c,b,a, and back to c,a,b, because index 99 is
        // clamped to the last place.
        c.Transform.SetAsFirstSibling();
        a.Transform.SetAsLastSibling();
        b.SetSiblingIndex(99);

        Assert.Equal(["c", "a", "b"], root.Children.Select(o => o.Name));
        Assert.Equal(1, a.GetSiblingIndex());
    }

    [Fact]
    public void RectTransformsStartWithCentredAnchors()
    {
        var ui = SceneObject.CreateRect("panel");

        Assert.True(ui.IsRect);
        Assert.Equal(new Vector2(0.5f), ui.RectTransform.AnchorMin);
        Assert.Equal(new Vector2(0.5f), ui.RectTransform.Pivot);
        // Only objects created as rects have a RectTransform; asking a plain one throws rather
        // than converting it.
        Assert.Throws<InvalidOperationException>(() => new SceneObject("plain").RectTransform);
    }

    private interface IMarked
    {
        string Id { get; }
    }

    private sealed class Mark : SceneComponent, IMarked
    {
        public string Id { get; set; } = "";
    }
}
