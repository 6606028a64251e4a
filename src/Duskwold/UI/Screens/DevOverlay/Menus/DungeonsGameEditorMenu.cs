using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Dungeons.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.Framework;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.UI.Screens.DevOverlay.Views;
using Duskwold.UI.Screens.Dungeons.Services;

namespace Duskwold.UI.Screens.DevOverlay.Menus;

/// <summary>
/// "Dungeons": the dungeon runs' shortcuts of the developer overlay. A dungeon, a room of its run and a blessing are
/// chosen by id (the pane lists the ids there are); then the run's current room is completed, the chosen room's
/// battle entered, a blessing added to the run, drawn at random or the chosen one, or the run closed with its loot paid out.
/// A trial blessing offer opens the blessing selection without a room, to try the popup.
/// </summary>
public sealed class DungeonsGameEditorMenu(DiContainer container) : IGameEditorMenu
{
    public const string MenuName = "Dungeons";
    public const int RandomBlessingChoices = 3;

    /// <summary>The trial offer: a free one of the first dungeon, four blessings, rerolls for as long as one likes at 5 each.</summary>
    public const string TrialOfferDungeonId = "DUNGEON_A";
    public const int TrialOfferBlessings = 4;
    public const int TrialOfferRerolls = 99;
    public const int TrialOfferRerollCost = 5;

    private GameEditor? _editor;
    private string _dungeonId = "";
    private string _roomId = "";
    private string _blessingId = "";

    public string Name => MenuName;

    public bool ShowInMenuBar => true;

    public void Enable(GameEditor editor) => _editor = editor;

    public void Disable() => _editor = null;

    public void Draw(GameEditorPane pane)
    {
        if (Scene<IDungeonsSystem>() is not { } dungeons || Scene<IDungeonBlessingsRepository>() is not { } blessings)
        {
            pane.Label("No game scene", "DungeonsNoScene");
            return;
        }
        pane.Label("Dungeons: " + string.Join(", ", dungeons.Dungeons.Select(d => d.Model.StaticModel.Id)), "DungeonsIds");
        pane.TextField("Dungeon", _dungeonId, text => Choose(ref _dungeonId, text));
        if (dungeons.Dungeons.FirstOrDefault(d => d.Model.StaticModel.Id == _dungeonId) is { } run)
            pane.Label("Rooms: " + string.Join(", ", run.Model.RoomIds), "DungeonsRoomIds");
        pane.TextField("Room", _roomId, text => Choose(ref _roomId, text));
        pane.Label("Blessings: " + string.Join(", ", blessings.StaticModels.Select(b => b.Id)), "DungeonsBlessingIds");
        pane.TextField("Blessing", _blessingId, text => Choose(ref _blessingId, text));
        pane.Separator();
        pane.Button("Show a blessing offer", ShowBlessingSelectionPopup, "DungeonsShowBlessingSelection");
        pane.Button("Complete the current room", () =>
        {
            if (dungeons.Find(_dungeonId) is { Model.CurrentRoomId: { } room } dungeon)
                dungeon.CompleteRoom(room);
        }, "DungeonsCompleteRoom");
        pane.Button("Attempt the room", () => AttemptRoom(dungeons), "DungeonsAttemptRoom");
        pane.Button("Add a random blessing", () =>
        {
            if (dungeons.Find(_dungeonId) is { } dungeon && dungeon.Blessings.GenerateRandomBlessingIds(RandomBlessingChoices).FirstOrDefault() is { } id)
                AddBlessing(dungeon, id);
        }, "DungeonsAddRandomBlessing");
        pane.Button("Add the chosen blessing", () =>
        {
            if (dungeons.Find(_dungeonId) is { } dungeon)
                AddBlessing(dungeon, _blessingId);
        }, "DungeonsAddBlessing");
        pane.Button("Close the run", () => Scene<IDungeonsUIService>()?.FinalizeDungeon(_dungeonId, null), "DungeonsFinalize");
        pane.Button("Open the dungeon menu", () => OpenMenu(dungeons), "DungeonsOpenMenu");
    }

    /// <summary>The chosen dungeon's menu, its run started at difficulty 1 first when none is running.</summary>
    private void OpenMenu(IDungeonsSystem dungeons)
    {
        if (dungeons.Find(_dungeonId) is not { } dungeon || Scene<DuskwoldUISystem>() is not { } ui)
            return;
        if (dungeon.Model.State == eDungeonState.Inactive)
            dungeon.StartDungeon(1);
        if (_editor is { IsShown: true } editor)
            editor.Toggle();
        ui.GetMenuController<DungeonMenuController>()?.ShowMenu(_dungeonId);
    }

    private void ShowBlessingSelectionPopup()
    {
        if (Scene<DuskwoldUISystem>() is not { } ui)
            return;
        if (_editor is { IsShown: true } editor)
            editor.Toggle();
        ui.GetMenuController<BlessingSelectionPopupController>()?.ShowMenu(
            new BlessingSelectionPopupUIModel(TrialOfferDungeonId, false, TrialOfferBlessings, TrialOfferRerolls, () => TrialOfferRerollCost), null);
    }

    private void Choose(ref string field, string text)
    {
        field = text.Trim();
        _editor?.Redraw();
    }

    private void AttemptRoom(IDungeonsSystem dungeons)
    {
        if (dungeons.Find(_dungeonId) is not { } dungeon || dungeon.Model.FindRoom(_roomId) == null
            || Scene<IEnterBattleService>() is not { } battles || Scene<GameCancellationTokenSource>() is not { } cancellation)
            return;
        var context = new BattleContext(eBattleType.Dungeon, _dungeonId,
            new Dictionary<string, string> { [DungeonConstants.ROOM_ID_PARAMETER] = _roomId });
        _ = battles.EnterBattle(context, true, cancellation.Token);
    }

    private static void AddBlessing(IDungeonController dungeon, string blessingId)
    {
        dungeon.Blessings.AddAndActivateBlessing(blessingId);
        FrameworkLog.Info("#DUNGEONS# New blessing " + blessingId + " added");
    }

    private T? Scene<T>() where T : class => GameEditorScene.Resolve<T>(container);
}
