using System.Drawing;
using System.Numerics;
using Duskwold.Content.Buildings;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Avatars.Domain;
using Duskwold.Modules.Names.UseCases;
using Duskwold.UI.Screens.Attack.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Transitions;

namespace Duskwold.Playthrough.Raids;

/// <summary>
/// A raid by input: a reading's raid (three made-up neighbours on the player's region, as the witch deals them)
/// opens the target menu, a tap picks a neighbour, and the standing buildings of the village are tapped where they
/// show until the taps run out, the sturdiest first.
/// </summary>
public static class RaidTour
{
    public const int Taps = 10;
    public const int LootMultiplier = 2;

    /// <summary>
    /// The raid a reading offers: three neighbours of this region, one with gems in its chest. They stand at the top
    /// of the witch's range of progress, where every building of a village has reached a tier: the buildings the
    /// village guarantees then all stand (below it, a guaranteed place may go to a building whose first tier is out
    /// of reach, which lies in ruins, and the random draws decide how few stand).
    /// </summary>
    public static AttackData Reading(CityTour game)
    {
        var region = game.Game<IDuskwoldCitySystem>()!.CurrentNormalCity!.Id;
        var names = game.Game<NamesUseCases>()!;
        var avatars = game.Game<IAvatarService>()!;
        AttackEnemyData Enemy(string treasure, int amount) => new(names.GetRandomNick(), avatars.GetRandomAvatar() ?? "", region, 1f, treasure, amount);
        return new AttackData(Taps, LootMultiplier, [Enemy("gems", 5), Enemy("common_chest", 1), Enemy("gems", 3)]);
    }

    /// <summary>A new player in the first city, its main screen up.</summary>
    public static void EnterTheFirstCity(CityTour game)
    {
        game.StepUntil(() => game.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city");
        game.StepUntil(() => game.CanTap("FooterButton_QUESTS"), maxFrames: 600, what: "the village's main screen");
    }

    public static void OpenTheTargets(CityTour game, AttackData data)
    {
        game.OnMainThread(() => game.Game<IAttackScreens>()!.ShowAttackTarget(data));
        game.StepUntil(() => game.CanTap(AttackTargetMenu.MarkerPrefix + 0), what: "the raid targets");
    }

    /// <summary>Taps the first target and waits until the village stands and the taps may begin: the village loads
    /// off the main thread and is drawn behind the loading screen, which on a busy machine takes many frames.</summary>
    public static void RaidTheFirstTarget(CityTour game)
    {
        game.Tap(AttackTargetMenu.MarkerPrefix + 0);
        EnterTheVillage(game);
    }

    /// <summary>After the tap on a target: the village stands, its tutorial (when one plays) is followed, and the taps are
    /// the player's. Answers the tutorials played.</summary>
    public static IReadOnlyList<string> EnterTheVillage(CityTour game)
    {
        game.StepUntil(() => game.Game<IAttackSystem>()!.Model is { RemainingAttacks: > 0 } && Standing(game).Count > 0 && game.TryFind(AttackMenu.TapsLabelName) != null,
            maxFrames: 12_000, what: "the village to stand");
        // the raid's entry hands the taps over (or starts its tutorial) only once the loading screen has gone, which
        // takes as long as the machine takes to draw the village (its frames draw what their time allows); with the
        // tutorials on, the steward then says what the raid screen offers before the taps are handed over. The taps
        // alone do not tell: the map's tutorial, ending at the tap on its target, opens them under the loading screen
        var tutorials = game.Game<Modules.Tutorials.Domain.ITutorialsSystem>();
        var transitions = (MenuTransitionService)game.Game<IMenuTransitionService>()!;
        game.StepUntil(() => tutorials?.IsAnyTutorialRunning == true
            || TapsAreOpen(game) && transitions is { CurrentTransitionType: eMenuTransition.None, IsTransitioning: false },
            maxFrames: 12_000, what: "the raid's loading screen gone");
        var played = TutorialGuide.Follow(game);
        game.StepUntil(() => TapsAreOpen(game), what: "the taps handed over");
        game.Step(40);
        return played;
    }

    /// <summary>
    /// The refill is offered while buildings stand; turning it down runs the finish and opens the report, whose
    /// collect takes the player home. <paramref name="beforeTap"/> is given the popup's menu name before each of
    /// them is answered (a reader who looks at them first).
    /// </summary>
    public static void CollectTheReport(CityTour game, Action<string>? beforeTap = null)
    {
        var raid = game.Game<IAttackSystem>()!;
        game.StepUntil(() => game.CanTap(AttackFinishedPopup.FinishButtonName) || game.CanTap(AttackSummaryPopup.FinishButtonName), what: "the end of the series");
        if (game.CanTap(AttackFinishedPopup.FinishButtonName))
        {
            beforeTap?.Invoke(nameof(AttackFinishedPopup));
            game.Tap(AttackFinishedPopup.FinishButtonName);
        }
        game.StepUntil(() => game.CanTap(AttackSummaryPopup.FinishButtonName), what: "the raid report");
        beforeTap?.Invoke(nameof(AttackSummaryPopup));
        game.Tap(AttackSummaryPopup.FinishButtonName);
        game.Tap(AttackSummaryPopup.FinishButtonName);
        game.StepUntil(() => !raid.IsAttackPhase && raid.Model == null && game.Loop.Scenes.FindWithTag(AttackConstants.ATTACK_CITY_VIEW_TAG) == null,
            what: "the way home");
    }

    /// <summary>The village's building views, found under the raid's own root (the player's city holds the same ids).</summary>
    public static IReadOnlyList<BuildingView> Village(CityTour game) =>
        game.Loop.Scenes.FindWithTag(AttackConstants.ATTACK_CITY_VIEW_TAG)?.GetComponentsInChildren<BuildingView>() ?? [];

    public static IReadOnlyList<BuildingView> Standing(CityTour game) =>
        [.. Village(game).Where(v => v.SpriteName is { } sprite && !sprite.EndsWith(BuildingSprites.RuinSuffix, StringComparison.Ordinal))];

    /// <summary>One tap on a standing building, where it shows on the screen.</summary>
    public static void TapABuilding(CityTour game, BuildingView view)
    {
        game.TapAt(game.Loop.World.ScreenPointOf(view.SceneObject));
        game.Step(2);
    }

    /// <summary>
    /// Taps standing buildings, the sturdiest first, until no tap is left or nothing stands. Spreading the taps so
    /// keeps every building up until the series' last tap while the village's three guaranteed buildings stand
    /// (each takes three taps and stands), so the taps run out with buildings standing and the refill is offered;
    /// felling one building after the other would bring every one of them down when only three stand.
    /// </summary>
    public static void TapUntilNoTapIsLeft(CityTour game)
    {
        var raid = game.Game<IAttackSystem>()!;
        for (var guard = 0; raid.Model is { RemainingAttacks: > 0 } && Standing(game).Count > 0 && guard < 100; guard++)
            TapTheSturdiest(game);
    }

    /// <summary>One tap on the standing building with the most health left (one on the screen among equals), dragged
    /// into view first when it is not.</summary>
    public static void TapTheSturdiest(CityTour game)
    {
        var target = Standing(game).OrderByDescending(v => HealthOf(game, v)).ThenBy(v => IsClearOfTheScreens(game, v) ? 0 : 1).First();
        if (!IsClearOfTheScreens(game, target)) BringIntoView(game, target);
        if (IsClearOfTheScreens(game, target)) TapABuilding(game, target);
    }

    /// <summary>The health a village building has left, as the raid holds it (its controller is made once, when the
    /// village is loaded, and given again for the same id).</summary>
    public static float HealthOf(CityTour game, BuildingView view) => game.Game<IAttackSystem>()!.Create(view.Id)?.Model.Health ?? 0;

    /// <summary>Drags the village under the finger until the building stands in the middle of the screen.</summary>
    public static void BringIntoView(CityTour game, BuildingView view) => DragToTheMiddle(game, view, IsClearOfTheScreens);

    /// <summary>Drags the village under the finger, toward the middle of the screen, until the building passes the test.</summary>
    public static void DragToTheMiddle(CityTour game, BuildingView view, Func<CityTour, BuildingView, bool> clear)
    {
        var camera = game.Loop.World.MainCamera;
        var centre = new Vector2(camera.PixelWidth / 2f, camera.PixelHeight / 2f);
        for (var i = 0; i < 10 && !clear(game, view); i++)
        {
            var offset = centre - game.Loop.World.ScreenPointOf(view.SceneObject);
            var step = offset.Length() > 200 ? Vector2.Normalize(offset) * 200 : offset;
            game.Drag(centre, centre + step, 12);
            game.Step(20);
        }
    }

    /// <summary>On the screen, between the raid screen's top and bottom panels.</summary>
    public static bool IsClearOfTheScreens(CityTour game, BuildingView view)
    {
        var at = game.Loop.World.ScreenPointOf(view.SceneObject);
        var width = game.Loop.World.MainCamera.PixelWidth;
        return at.X > width * 0.08f && at.X < width * 0.92f && at.Y > Height(game) * 0.2f && at.Y < Height(game) * 0.8f;
    }

    /// <summary>On the screen between the raid screen's two panels as they are drawn: the neighbour's at the top
    /// and the stolen resources' at the bottom.</summary>
    public static bool IsClearOfThePanels(CityTour game, BuildingView view)
    {
        RectangleF Panel(string name) => game.Loop.Ui.VisibleElements.Single(e => e.Name == "Plate" && e.Object.Parent?.Name == name).ScreenRect;
        var at = game.Loop.World.ScreenPointOf(view.SceneObject);
        return at.X > 0 && at.X < game.Loop.World.MainCamera.PixelWidth && at.Y > Panel("Enemy").Bottom && at.Y < Panel("Loot").Top;
    }

    private static int Height(CityTour game) => game.Loop.World.MainCamera.PixelHeight;

    private static bool TapsAreOpen(CityTour game) => game.Game<Modules.Select2d.Domain.ISelect2dService>()!.ObjectNameFilter is null or "";
}
