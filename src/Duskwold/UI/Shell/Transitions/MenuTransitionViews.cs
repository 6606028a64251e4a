/*
 * Builds the full-screen transition views under the UI root from a table that pairs each
 * transition type with its emblem. The scene itself serves as the cache: a later call finds the
 * views under the named root and returns them, so nothing is held in static state.
 */
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Icons;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Shell.Transitions;

/// <summary>The transitions' pictures: a dark cover for each kind of heavy change, with the emblem of where it leads.</summary>
public static class MenuTransitionViews
{
    public const string RootName = "MenuTransitions";

    /// <summary>
    /// A type without a row here gets no view, and the transition service then logs an error and
    /// skips that transition.
    /// </summary>
    private static readonly (eMenuTransition Type, string Emblem)[] Emblems =
    [
        (eMenuTransition.Mine, "icon_currency_pickaxe"),
        (eMenuTransition.Witch, HudIcons.Witch),
        (eMenuTransition.Attack, HudIcons.Heroes),
        (eMenuTransition.Travel, HudIcons.Map),
        (eMenuTransition.Environment, HudIcons.Map),
        (eMenuTransition.Castle, HudIcons.Castle),
        (eMenuTransition.Battle, HudIcons.Heroes),
        (eMenuTransition.DungeonBattleEnter, HudIcons.Heroes),
        (eMenuTransition.DungeonBattleExit, HudIcons.Heroes),
    ];

    /// <summary>Builds the views under <paramref name="uiRoot"/> once; a second call returns the same views.</summary>
    public static List<IMenuTransitionView> Build(SceneObject uiRoot)
    {
        var root = uiRoot.FindChild(RootName) ?? UiKit.Stretch(UiKit.Child(uiRoot, RootName));
        // Views are created deactivated, so a search without inactive objects would miss them and
        // build a second set.
        var views = root.GetComponentsInChildren<IMenuTransitionView>(includeInactive: true);
        if (views.Count > 0)
        {
            return views;
        }

        // The icons are registered before the loop, as each view looks up its emblem by name when
        // it is created.
        HudIcons.Register(uiRoot.Engine!.Ui.Resources.Sprites);
        foreach (var (type, emblem) in Emblems)
        {
            // Only the castle's cover ends up tinted, 65% blue and 35% ink; for the others the
            // blend below runs from ink to ink and changes nothing.
            var cover = type == eMenuTransition.Castle ? UiPalette.KingdomBlue : UiPalette.Ink;
            views.Add(MenuTransitionView.Create(root, type, Color.Lerp(cover, UiPalette.Ink, 0.35f), emblem));
        }

        return views;
    }
}
