using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Shell.Transitions;

/// <summary>
/// A transition's picture: a full-screen cover in the transition's colour with its emblem in the middle, fading in
/// over <see cref="ShowSeconds"/> and out over <see cref="HideSeconds"/>; it takes every tap while it shows.
/// </summary>
public sealed class MenuTransitionView : SceneComponent, IMenuTransitionView
{
    public const float ShowSeconds = 0.3f;
    public const float HideSeconds = 0.3f;
    public const int SortingOrder = 1000;

    private eMenuTransition _transitionType;
    private CanvasGroup? _group;

    public eMenuTransition TransitionType => _transitionType;

    /// <summary>A hidden transition view under <paramref name="parent"/> ("MenuTransition_" + type).</summary>
    public static MenuTransitionView Create(SceneObject parent, eMenuTransition type, Color cover, string emblem)
    {
        var screen = UiKit.Screen("MenuTransition_" + type, parent, SortingOrder);
        var image = UiKit.Stretch(UiKit.Child(screen, "Cover")).AddComponent<Image>();
        image.Color = cover;
        UiKit.Icon(screen, "Emblem", emblem, Vector2.Zero, 260f);
        var view = screen.AddComponent<MenuTransitionView>();
        view._transitionType = type;
        view._group = screen.GetComponent<CanvasGroup>();
        screen.SetActive(false);
        return view;
    }

    public void Initialize() => HideInstantly();

    public Task ShowTransitionAsync(CancellationToken token)
    {
        SceneObject.SetActive(true);
        return Fade(0f, 1f, ShowSeconds, token);
    }

    public async Task HideTransitionAsync(CancellationToken token)
    {
        if (!SceneObject.ActiveSelf)
        {
            FrameworkLog.Error("#UI# the hide transition of " + _transitionType + " can not run on a deactivated object");
            return;
        }

        await Fade(1f, 0f, HideSeconds, token);
        SceneObject.SetActive(false);
    }

    /// <summary>Stops a fade under way and leaves nothing on screen.</summary>
    public void HideInstantly()
    {
        this.DOKill(SceneObject);
        if (_group != null)
        {
            _group.Alpha = 0f;
        }

        SceneObject.SetActive(false);
    }

    /// <summary>Ends early, without failing, when the token is cancelled.</summary>
    private async Task Fade(float from, float to, float seconds, CancellationToken token)
    {
        if (_group == null)
        {
            return;
        }

        var sequence = UiTweens.For(SceneObject).Sequence().SetTarget(this);
        sequence.Append(_group.DOFade(from, 0f));
        sequence.Append(_group.DOFade(to, seconds));
        try
        {
            await sequence.AsTask(token);
        }
        catch (OperationCanceledException)
        {
        }
    }
}
