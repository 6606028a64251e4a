using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Screens.Hud.Installer;
using Duskwold.UI.Shell.MainMenus;
using Color = global::Duskwold.Engine.Color;

namespace Duskwold.UI.Screens.Hud.MainMenus;

/// <summary>
/// The bare screen of a city with villagers (the village and the event city): under the header's villagers button,
/// the population against what the houses hold and the villagers at rest. Both show while the bare screen has the
/// focus and are read again when a worker moves or a building levels up (a house brings villagers, a tier room for
/// more).
/// </summary>
public abstract class PeopledMainMenu : DuskwoldMainMenu, IWorkersRefreshMenu, IBuildingRefreshMenu
{
    public const string VillagersCounterName = "VillagersCounter";
    public const string RestingVillagersName = "RestingVillagers";
    private static readonly Vector2 CounterSize = new(170f, 60f);
    private const float CounterGap = 8f;

    public VillagersMainMenuWidget? Villagers { get; private set; }
    public WorkersMainMenuWidget? Workers { get; private set; }

    /// <summary>The two counters, one over the other under the villagers button; hidden until the screen has the focus.</summary>
    public static void BuildCounters(PeopledMainMenu menu)
    {
        var x = MainScreensBuilder.VillagersButtonPosition.X - 20f;
        var top = MainScreensBuilder.VillagersButtonPosition.Y - MainScreensBuilder.VillagersButtonSize / 2f - CounterGap - CounterSize.Y / 2f;
        var villagers = Counter(menu, VillagersCounterName, new Vector2(x, top), ScreenIconNames.Population, out var villagersLabel);
        villagersLabel.SceneObject.RectTransform.AnchoredPosition = new Vector2(22f, 10f);
        menu.Villagers = villagers.AddComponent<VillagersMainMenuWidget>();
        menu.Villagers.Label = villagersLabel;
        menu.Villagers.Slider = ProgressBarKit.SliderBar(villagers, "Bar", new Vector2(22f, -16f), new Vector2(104f, 20f), UiPalette.Confirm);
        var resting = Counter(menu, RestingVillagersName, new Vector2(x, top - CounterSize.Y - CounterGap), ScreenIconNames.Worker, out var restingLabel);
        menu.Workers = resting.AddComponent<WorkersMainMenuWidget>();
        menu.Workers.Label = restingLabel;
        villagers.SetActive(false);
        resting.SetActive(false);
    }

    private static SceneObject Counter(PeopledMainMenu menu, string name, Vector2 position, string icon, out Text label)
    {
        var pill = UiKit.Placed(menu.SceneObject, name, position, CounterSize);
        UiKit.Backdrop(pill, "Backdrop", UiSprites.Pill, UiPalette.WoodDark.WithAlpha(0.85f));
        UiKit.Icon(pill, "Icon", icon, new Vector2(-CounterSize.X / 2f + 32f, 0f), 44f);
        label = UiKit.Label(UiKit.Placed(pill, "Label", new Vector2(22f, 0f), new Vector2(112f, 36f)), "", UiKit.SmallSize, Color.White);
        label.Style = FontStyle.Bold;
        return pill;
    }

    public void OnWorkerAssigned(string buildingId) => RefreshCounters();

    public void OnWorkerFreed(string buildingId) => RefreshCounters();

    public void OnBuildingTimedLevelUpStarted(string buildingId) => RefreshCounters();

    public void OnBuildingLevelUp(string buildingId, bool isTimedLevelUp) => RefreshCounters();

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        Villagers?.Initialize();
        Workers?.Initialize();
    }

    protected override void DisposeInternal()
    {
        Workers?.Dispose();
        Villagers?.Dispose();
        base.DisposeInternal();
    }

    protected override void ShowWidgetsInternal()
    {
        Villagers?.Show();
        Workers?.Show();
    }

    protected override void HideWidgetsInternal()
    {
        Villagers?.Hide();
        Workers?.Hide();
    }

    /// <summary>Only counters on the screen are read again; a hidden one reads them when it shows.</summary>
    private void RefreshCounters()
    {
        if (Villagers is { SceneObject.ActiveSelf: true })
            Villagers.Refresh();
        if (Workers is { SceneObject.ActiveSelf: true })
            Workers.Refresh();
    }
}
