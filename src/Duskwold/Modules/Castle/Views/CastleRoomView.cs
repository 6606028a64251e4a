using System.Numerics;
using Duskwold.Framework;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.DayNightCycle.Domain;

namespace Duskwold.Modules.Castle.Views;

/// <summary>
/// A castle room in the castle scene: shows the visual of the room's tier (the "_BUILDING" variant while a tier step
/// is built) and the seated hero's figure on the visual's hero slot. Visuals are templates named
/// "{prefix}_{tier:00}{suffix}" under the template folder; a tier without a template falls back to the highest lower
/// tier that has one, and a missing building variant to the plain visual of that tier. The room's day/night elements
/// follow the clock while it is bound: the fixed ones under its "DayNightElements_Static" child, and those of the
/// visual showing now, handed over again whenever the visual changes.
/// </summary>
public sealed class CastleRoomView : SceneComponent, ICastleRoomSceneView
{
    public const string TouchTargetName = "TouchTarget";
    public const string StaticDayNightElementsName = "DayNightElements_Static";

    // the castle scene injects its room views first; the castle system injects them again from the game scene
    [Inject(Optional = true)] private ICastleRoomHeroViewsPoolService? _heroViews = null;
    [Inject(Optional = true)] private ICastleAssignedHeroService? _assignedHero = null;
    [Inject(Optional = true)] private IDayNightCycleService? _dayNight = null;

    public string Id { get; set; } = "";
    public string TemplateFolder { get; set; } = "";
    public string TemplatePrefix { get; set; } = "";

    private SceneObject? _visual;
    private ICastleRoomHeroView? _hero;
    private readonly List<IDayNightElement> _staticDayNightElements = [];
    private readonly List<IDayNightElement> _dynamicDayNightElements = [];

    public string RoomId => Id;

    public Vector3 Position => SceneObject.Transform.Position;

    /// <summary>The visual showing now (null before the first show or when no template exists).</summary>
    public SceneObject? Visual => _visual;

    public ICastleRoomHeroView? Hero => _hero;

    /// <summary>Takes over a visual the scene already holds under the view (a child whose name holds the prefix), then
    /// hands the room's fixed day/night elements to the clock.</summary>
    public void Initialize()
    {
        if (_visual is not { IsDestroyed: false } && TemplatePrefix.Length > 0)
        {
            _visual = SceneObject.Children.FirstOrDefault(child => child.Name.Contains(TemplatePrefix, StringComparison.Ordinal));
        }
        Deregister(_staticDayNightElements);
        SceneObject.FindChild(StaticDayNightElementsName)?.GetComponentsInChildren(_staticDayNightElements, includeInactive: true);
        Register(_staticDayNightElements);
        Deregister(_dynamicDayNightElements);
    }

    public void Tick(float deltaTime)
    {
    }

    public void ShowVisual(int tier, string suffix)
    {
        // a tier counts as drawn when it has either its variant or its plain visual: a tier being built whose
        // variant is missing shows its own plain visual, not a lower tier's variant
        var level = tier;
        while (level >= 1 && !HasTemplate(TemplateName(level, suffix)) && !HasTemplate(TemplateName(level, "")))
        {
            level--;
        }
        var visual = Load(TemplateName(level, suffix));
        if (visual == null && suffix.Length > 0)
        {
            FrameworkLog.Error("#CASTLE# Building not found due to visualSuffix " + suffix);
            visual = Load(TemplateName(level, ""));
        }
        Deregister(_dynamicDayNightElements);
        if (visual == null)
        {
            // the room shows nothing rather than a tier it no longer is
            _visual?.DestroyImmediate();
            _visual = null;
            FrameworkLog.Error("#CASTLE# there is no visual template " + TemplateName(level, "") + " for room " + Id);
        }
        else
        {
            visual.GetComponentsInChildren(_dynamicDayNightElements, includeInactive: true);
            Register(_dynamicDayNightElements);
        }
        RefreshAssignedHero();
    }

    public void RefreshAssignedHero()
    {
        ReturnHero();
        if (_assignedHero == null || _heroViews == null || !_assignedHero.TryGetAssignedHeroId(Id, out var heroId))
        {
            return;
        }
        _hero = _heroViews.Spawn("HERO_" + heroId.ToUpperInvariant());
        if (_hero != null)
        {
            _hero.SceneObject.Transform.Position = HeroSlot()?.Transform.Position ?? Position;
        }
    }

    public void Dispose()
    {
        Deregister(_dynamicDayNightElements);
        Deregister(_staticDayNightElements);
        ReturnHero();
        _visual?.DestroyImmediate();
        _visual = null;
    }

    public string TemplateName(int level, string suffix)
    {
        var prefix = TemplatePrefix.EndsWith('_') ? TemplatePrefix : TemplatePrefix + "_";
        return TemplateFolder + prefix + level.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + suffix;
    }

    private bool HasTemplate(string name) => SceneObject.Engine?.Templates.Contains(name) == true;

    /// <summary>Replaces the visual with the template of that name; keeps it when it is the one showing.</summary>
    private SceneObject? Load(string name)
    {
        if (_visual is { IsDestroyed: false } && _visual.Name == name)
        {
            return _visual;
        }
        if (!HasTemplate(name))
        {
            return null;
        }
        _visual?.DestroyImmediate();
        _visual = SceneObject.Engine!.Templates.Instantiate(name, SceneObject);
        if (_visual != null)
        {
            _visual.Name = name;
        }
        return _visual;
    }

    /// <summary>The visual's slot, else one on the view itself, else the first direct child of the view that has one.</summary>
    private SceneObject? HeroSlot()
    {
        if ((_visual?.GetComponentInChildren<CastleHeroSlot>(includeInactive: true) ?? SceneObject.GetComponent<CastleHeroSlot>()) is { } slot)
        {
            return slot.SceneObject;
        }
        foreach (var child in SceneObject.Children)
        {
            if (child.GetComponent<CastleHeroSlot>() != null)
            {
                return child;
            }
        }
        return null;
    }

    private void Register(List<IDayNightElement> elements)
    {
        foreach (var element in elements)
        {
            _dayNight?.Register(element);
        }
    }

    /// <summary>Hands the elements back to the clock and forgets them.</summary>
    private void Deregister(List<IDayNightElement> elements)
    {
        foreach (var element in elements)
        {
            _dayNight?.Deregister(element);
        }
        elements.Clear();
    }

    private void ReturnHero()
    {
        if (_hero != null)
        {
            _heroViews?.Despawn(_hero);
            _hero = null;
        }
    }
}
