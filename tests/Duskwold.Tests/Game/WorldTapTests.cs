/*
 * Tests what the world listener does when a scene object is selected or tapped. Each test
 * registers building types in the fake World, builds scene objects carrying view components and
 * passes them to the listener. Results show in three places: menus and sounds in the journal,
 * attacks in World.Attacked and log messages in _log. Selecting opens menus outside a raid's
 * attack phase, while tapping attacks during it, so several tests check that the other route stays
 * silent.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.Camera;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Game.Services;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.Vips.Domain;
using Duskwold.Tests.Save;

namespace Duskwold.Tests.Game;

/// <summary>What a tap on the world opens, with every screen, the raid and the sound recorded in one journal.</summary>
public sealed class WorldTapTests
{
    /// <summary>
    /// Stands behind three interfaces at once, so the raid phase, the known buildings and the gacha
    /// lock are all set on one object.
    /// </summary>
    private sealed class World : IAttackSystem, IBuildingsFinder, IGachaBuildingUnlock
    {
        /// <summary>
        /// Building types by id. A view whose id is missing here has no static model, so a test
        /// must fill this as well as create the view.
        /// </summary>
        public readonly Dictionary<string, eBuildingType> Buildings = new();
        public readonly List<string> Attacked = new();
        public bool AttackPhase;
        public bool GachaUnlocked;

        public bool IsAttackPhase => AttackPhase;

        /// <summary>
        /// Attacks go to their own list and not to the journal, which is why the raid test finds a
        /// single journal entry, the sound.
        /// </summary>
        public void AttackBuilding(string buildingId) => Attacked.Add(buildingId);

        // the world taps only ask whether a raid runs and pass taps on: the rest of the raid is not theirs
        public IAttackModel? Model => null;

        public IBuildingAttackController? Create(string id) => null;

        public bool StartAttack(StartAttackData startData) => false;

        public void ResetAttack()
        {
        }

        public void RefillAttacks(int amount)
        {
        }

        public void AcceptAttackEnd()
        {
        }

        public void FinishAttack()
        {
        }

        public void Dispose()
        {
        }

        public void Load(Duskwold.Modules.Attack.Persistence.AttackSaveModel? saveModel)
        {
        }

        public Duskwold.Modules.Attack.Persistence.AttackSaveModel Save() => new();

        public IBuildingStaticModel? FindCityBuilding(string id) => Buildings.TryGetValue(id, out var type) ? new BuildingRow(id, type) : null;

        public bool IsGachaBuildingUnlocked() => GachaUnlocked;

        /// <summary>
        /// A real camera, shared by the listener and the test, so both turn a screen point into the
        /// same world point.
        /// </summary>
        public WorldCamera Camera { get; } = new();
    }

    private sealed record BuildingRow(string Id, eBuildingType Type) : IBuildingStaticModel;

    public sealed class BuildingView : SceneComponent, IBuildingView
    {
        public string Id { get; set; } = "";

        /// <summary>
        /// The touch target is the object's own transform, so a move of the target shows up in the
        /// position the raid test reads.
        /// </summary>
        public Transform TouchTarget => Transform;

        public void ShowVisual(int visualLevel, string suffix, bool isPlayerBuilding)
        {
        }

        public void Flash()
        {
        }

        public void RefreshWorkers(int count)
        {
        }

        public void RefreshBuildIndicator()
        {
        }

        public void Dispose()
        {
        }
    }

    public sealed class VipView : SceneComponent, IVipCharacterView
    {
        public string Id { get; set; } = "";
    }

    public sealed class RoomView : SceneComponent, ICastleRoomView
    {
        public string RoomId { get; set; } = "";
    }

    private readonly World _world = new();
    private readonly List<string> _journal = new();
    private readonly List<string> _log = new();
    private readonly DuskwoldSelect2dServiceEventsListener _listener;

    public WorldTapTests()
    {
        var container = new DiContainer();
        container.BindInstance(Recorder.Create<IWorldSelectionMenus>(_journal));
        container.BindInstance(Recorder.Create<IDuskSoundService>(_journal));
        container.Bind<IAttackSystem>().FromInstance(_world);
        container.Bind<IBuildingsFinder>().FromInstance(_world);
        container.Bind<IGachaBuildingUnlock>().FromInstance(_world);
        // The camera's recorder writes to a throwaway list, so reading the camera leaves no entry
        // in the journal the tests compare.
        var camera = Recorder.Create<ICameraService>([]);
        // A property read is answered under its getter's name, hence the "get_" prefix.
        Recorder.Of(camera).Answers["get_Camera"] = _ => _world.Camera;
        container.BindInstance(camera);
        // A fixed seed makes random choices repeat from run to run.
        container.Bind<IRandom>().FromInstance(new SeededRandom(7));
        var log = new Log();
        log.MessageLogged += e => _log.Add(e.Message);
        container.BindInstance(log);
        _listener = container.Instantiate<DuskwoldSelect2dServiceEventsListener>();
    }

    /// <summary>
    /// Returns the object that carries the view and, through child, a roof below it with no view of
    /// its own. It does not register the building in World; the test does that separately.
    /// </summary>
    private static SceneObject Building(string id, out SceneObject child)
    {
        var view = new SceneObject(id);
        view.AddComponent<BuildingView>().Id = id;
        child = new SceneObject(id + " roof", view);
        return view;
    }

    /// <summary>
    /// Columns are the type, whether the gacha is unlocked and the expected journal. Seven types
    /// share one menu; Gacha has its own, and while locked it opens nothing.
    /// </summary>
    public static TheoryData<eBuildingType, bool, string[]> BuildingTaps => new()
    {
        { eBuildingType.Basic, false, ["IWorldSelectionMenus.ShowOrRefreshBuildingMenu"] },
        { eBuildingType.House, false, ["IWorldSelectionMenus.ShowOrRefreshBuildingMenu"] },
        { eBuildingType.Producer, false, ["IWorldSelectionMenus.ShowOrRefreshBuildingMenu"] },
        { eBuildingType.Converter, false, ["IWorldSelectionMenus.ShowOrRefreshBuildingMenu"] },
        { eBuildingType.Wonder, false, ["IWorldSelectionMenus.ShowOrRefreshBuildingMenu"] },
        { eBuildingType.Recruitment, false, ["IWorldSelectionMenus.ShowOrRefreshBuildingMenu"] },
        { eBuildingType.Workshop, false, ["IWorldSelectionMenus.ShowOrRefreshBuildingMenu"] },
        { eBuildingType.Gacha, false, [] },
        { eBuildingType.Gacha, true, ["IWorldSelectionMenus.ShowRotatingEventSpinMenu"] },
    };

    [Theory]
    [MemberData(nameof(BuildingTaps))]
    public void A_selected_building_opens_the_screen_of_its_type(eBuildingType type, bool gachaUnlocked, string[] opened)
    {
        _world.Buildings["MILL"] = type;
        _world.GachaUnlocked = gachaUnlocked;

        _listener.OnSceneObjectSelected(Building("MILL", out _));

        Assert.Equal(opened, _journal);
        // Tells a locked gacha, which stays silent on purpose, from an unhandled type, which would
        // also open nothing but leave a log message.
        Assert.Empty(_log);
    }

    [Fact]
    public void An_unknown_building_type_is_logged_and_opens_nothing()
    {
        // The cast makes an enum value without a name, which prints as its number; that is where
        // the 42 in the message comes from.
        _world.Buildings["MILL"] = (eBuildingType)42;

        _listener.OnSceneObjectSelected(Building("MILL", out _));

        Assert.Empty(_journal);
        Assert.Equal(["Unhandled menu type = 42"], _log);
    }

    [Fact]
    public void A_building_is_matched_on_the_tapped_object_only_while_rooms_and_vips_are_matched_on_parents_too()
    {
        _world.Buildings["MILL"] = eBuildingType.Producer;
        Building("MILL", out var roof);
        var room = new SceneObject("THRONE_ROOM");
        room.AddComponent<RoomView>().RoomId = "THRONE_ROOM";
        var vip = new SceneObject("Bard");
        vip.AddComponent<VipView>().Id = "BARD";

        // The roof has no view, and its parent's BuildingView is not consulted, so nothing opens.
        // The banner and the hat have no view either, but there the parent's room or vip is found.
        // The empty check has to run before those two add entries.
        _listener.OnSceneObjectSelected(roof);
        Assert.Empty(_journal);
        _listener.OnSceneObjectSelected(new SceneObject("Banner", room));
        _listener.OnSceneObjectSelected(new SceneObject("Hat", vip));

        Assert.Equal(["IWorldSelectionMenus.ShowOrRefreshCastleRoomMenu", "IWorldSelectionMenus.ShowVipPopup"], _journal);
    }

    [Fact]
    public void During_a_raids_attack_phase_selections_do_nothing_and_taps_attack_the_building_under_them()
    {
        _world.Buildings["MILL"] = eBuildingType.Producer;
        _world.AttackPhase = true;
        var mill = Building("MILL", out var roof);
        var screen = new Vector2(270, 480);

        // The selection would open a menu outside the raid. The tap lands on the roof yet attacks
        // MILL, so taps, unlike selections, do find the building through the parent.
        _listener.OnSceneObjectSelected(mill);
        _listener.OnSceneObjectTapped(roof, screen);

        Assert.Equal(["MILL"], _world.Attacked);
        // One entry for both calls: the selection adds none and the tap plays one sound. The
        // pattern accepts any number from 23 to 27, so the test does not depend on which one the
        // random source picks.
        var sound = Assert.Single(_journal);
        Assert.Matches(@"^IDuskSoundService\.PlaySound 2[3-7]$", sound);
        // Converts the tapped point at depth 0; the mill's position must equal the result.
        var expected = _world.Camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        Assert.Equal(expected, mill.Transform.Position);
    }

    [Fact]
    public void Outside_the_attack_phase_a_tap_attacks_nothing()
    {
        _world.Buildings["MILL"] = eBuildingType.Producer;

        // The building is known and would open a menu if selected, so the empty journal also shows
        // that a tap does not act as a selection.
        _listener.OnSceneObjectTapped(Building("MILL", out _), Vector2.Zero);

        Assert.Empty(_world.Attacked);
        Assert.Empty(_journal);
    }
}
