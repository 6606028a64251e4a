/*
 * Collects the background views under the container at Initialize, then swaps them by kind. A show
 * hides the current view, shows the first one of the wanted kind and records that kind. Lookups go
 * through the collected list, so a show before Initialize or after Dispose changes only
 * CurrentBackground.
 */
using Duskwold.Engine.Scenes;

namespace Duskwold.UI.Framework.Game.Backgrounds;

/// <summary>Keeps one background kind current and switches between the background views under one container.</summary>
public sealed class BackgroundsService(SceneObject container) : IBackgroundsService
{
    private List<IBackgroundView>? _backgrounds;

    public EBackground CurrentBackground { get; set; }

    public void Initialize()
    {
        _backgrounds = container.GetComponentsInChildren<IBackgroundView>(includeInactive: true);
        foreach (var view in _backgrounds)
        {
            view.Initialize();
        }

        CurrentBackground = EBackground.None;
    }

    public void Dispose()
    {
        foreach (var view in _backgrounds ?? [])
        {
            view.Dispose();
        }

        _backgrounds = null;
        CurrentBackground = EBackground.None;
    }

    public void ShowBackground(EBackground kind)
    {
        if (kind == EBackground.KeepCurrent || kind == CurrentBackground)
        {
            return;
        }

        if (kind == EBackground.None)
        {
            HideBackground();
            return;
        }

        // A kind without a view still hides the old view and becomes current, so asking for it
        // again returns early above.
        Find(CurrentBackground)?.Hide();
        Find(kind)?.Show();
        CurrentBackground = kind;
    }

    public void HideBackground()
    {
        Find(CurrentBackground)?.Hide();
        CurrentBackground = EBackground.None;
    }

    private IBackgroundView? Find(EBackground kind) => _backgrounds?.FirstOrDefault(view => view.BackgroundType == kind);
}
