using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Witch.Domain;
using Duskwold.UI.Screens.Witch.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Witch.Services;

/// <summary>
/// The witch's screens as her rewards see them: claimed currencies fly from the shown major card (a time skip's from
/// the screen's resource slots), and the monster eyes to the footer's display of them, which tells this service while
/// it stands on the screen.
/// </summary>
public sealed class WitchScreens : IWitchScreens
{
    public const string Sheet = "WITCH";

    [Inject] private DuskwoldUISystem _uiSystem = null!;

    public SceneObject? RewardSourceObject => _uiSystem.GetMenuController<WitchMenuController>()?.Menu.RewardSourceObject;

    public SceneObject? MonsterEyesTarget => MonsterEyesDisplay is { IsDestroyed: false, ActiveInHierarchy: true } display ? display : null;

    /// <summary>Set by the footer's monster-eyes display while it is initialised.</summary>
    public SceneObject? MonsterEyesDisplay { get; set; }

    /// <summary>One of the screen's resource slots at random, other than <paramref name="slotToAvoid"/>.</summary>
    public SceneObject? GetRandomResourceSlot(SceneObject? slotToAvoid) =>
        _uiSystem.ResourcesInScreenSlotsWidget?.GetRandomSlot(slotToAvoid?.Transform)?.SceneObject;
}
