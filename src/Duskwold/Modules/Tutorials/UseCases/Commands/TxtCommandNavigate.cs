using System.Collections;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Routines;
using Duskwold.Framework;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Navigation.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Tutorials.UseCases.Commands;

/// <summary>NAVIGATE type id: takes the player to a building, castle room, menu, shop section, map marker or the
/// heroes (the type in any case), or with "menu MAIN_MENU" closes every menu; the script goes on when the navigation
/// is over, done or not.</summary>
public sealed class TxtCommandNavigate : TxtCommandBase
{
    public const string Id = "NAVIGATE";
    public const string MAIN_MENU = "MAIN_MENU";

    private static readonly string[] TargetTypes =
    [
        NavigationTargetType.Building, NavigationTargetType.CastleRoom, NavigationTargetType.Menu,
        NavigationTargetType.ShopSection, NavigationTargetType.MapMarker, NavigationTargetType.Heroes,
    ];

    [Inject] private INavigationService _navigation = null!;
    [Inject] private ITutorialScreens _screens = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;

    public string? TargetType { get; private set; }

    public string? TargetId { get; private set; }

    public override void Parse(string line)
    {
        var words = GetParsedLine(line);
        if (words.Count < 3)
        {
            return;
        }
        // written as the navigation expects it; a type that is none of its own goes as written and fails there
        TargetType = TargetTypes.FirstOrDefault(t => string.Equals(t, words[1], StringComparison.OrdinalIgnoreCase)) ?? words[1];
        TargetId = words[2];
    }

    public override IEnumerator Process()
    {
        if (TargetType is null || TargetId is null)
        {
            FrameworkLog.Warning("TxtCommandNavigate - invalid number of arguments");
            yield break;
        }
        var navigation = TargetType == NavigationTargetType.Menu && TargetId == MAIN_MENU
            ? _screens.HideAllMenus(_cancellation.Token)
            : _navigation.NavigateAsync(TargetType, TargetId);
        yield return new WaitUntil(() => navigation.IsCompleted);
    }
}
