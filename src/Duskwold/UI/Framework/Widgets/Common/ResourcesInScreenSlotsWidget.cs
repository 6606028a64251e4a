using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Framework.Widgets.Common;

/// <summary>
/// The screen points granted resources fly from to the currency bar: every point of the widget's hierarchy, its
/// own included. Callers pass the point they used last, so consecutive rewards start from different places.
/// </summary>
public sealed class ResourcesInScreenSlotsWidget : BaseWidget
{
    [Inject(Optional = true)] private IRandom? _random = null;

    private Transform[] _slots = [];

    public IRandom? Random
    {
        get => _random;
        set => _random = value;
    }

    public IReadOnlyList<Transform> Slots => _slots;

    /// <summary>A row of points across the middle of the screen, on their own screen canvas.</summary>
    public static ResourcesInScreenSlotsWidget Create(SceneObject parent, int order)
    {
        var screen = UiKit.Screen("ResourcesInScreenSlots", parent, order);
        var root = UiKit.Placed(screen, "Slots", new Vector2(0f, 120f), Vector2.One);
        float[] xs = [-320f, -160f, 0f, 160f, 320f];
        for (int i = 0; i < xs.Length; i++)
        {
            UiKit.Placed(root, "Slot" + i, new Vector2(xs[i], (i % 2) * 90f), Vector2.One);
        }

        return root.AddComponent<ResourcesInScreenSlotsWidget>();
    }

    /// <summary>One point at random among those that are not <paramref name="slotToAvoid"/>; none when no other exists.</summary>
    public Transform? GetRandomSlot(Transform? slotToAvoid)
    {
        var candidates = _slots.Where(s => s != slotToAvoid).ToArray();
        if (candidates.Length == 0)
        {
            return null;
        }

        var index = _random?.Range(0, candidates.Length) ?? System.Random.Shared.Next(candidates.Length);
        return candidates[index];
    }

    protected override void InitializeInternal()
    {
        var slots = new List<Transform>();
        Collect(SceneObject, slots);
        _slots = slots.ToArray();
    }

    protected override void DisposeInternal() => _slots = [];

    private static void Collect(SceneObject from, List<Transform> slots)
    {
        slots.Add(from.Transform);
        foreach (var child in from.Children)
        {
            Collect(child, slots);
        }
    }
}
