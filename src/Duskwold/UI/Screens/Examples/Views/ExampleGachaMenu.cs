/*
 * Turns the prizes of a draw into views and removes them when the menu hides. Awake maps each
 * supported prize kind to a creator method, AssociatePrizes looks the creator up for each prize,
 * and both creators go through Create. Awake has to run first, because with an empty map every
 * prize is passed over silently.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Server.Model;
using Duskwold.UI.Framework.Core;

namespace Duskwold.UI.Screens.Examples.Views;

/// <summary>A reference screen that lays out the prizes of a draw: resources as icons in a grid, a character in its
/// preview.</summary>
public class ExampleGachaMenu : SlideMenu
{
    public SceneObject? iconsGrid;
    public SceneObject? previewCamera;
    public SceneObject? characterPlaceholder;
    public Template? iconTemplate;
    public Template? characterTemplate;

    [Inject] protected TemplateRegistry templates = null!;
    [Inject] protected DiContainer container = null!;

    private readonly Dictionary<GachaType, Action<GachaPrizesModel>> _creators = new();
    private readonly List<SceneObject> _icons = [];
    private SceneObject? _character;

    public IReadOnlyList<SceneObject> Icons => _icons;

    public SceneObject? CreatedCharacter => _character;

    protected override void Awake()
    {
        _creators[GachaType.RESOURCES] = CreateIconGachaView;
        _creators[GachaType.CHARACTERS] = CreateCharacterGachaView;
        // The preview camera stays off until PreShow, and PostHide turns it off again.
        previewCamera?.SetActive(false);
    }

    /// <summary>Prizes of other kinds have no view here and are left out.</summary>
    public void AssociatePrizes(IEnumerable<GachaPrizesModel> prizes)
    {
        foreach (var prize in prizes)
            _creators.GetValueOrDefault(prize.Type)?.Invoke(prize);
    }

    protected override void PreShow() => previewCamera?.SetActive(true);

    /// <summary>Everything created goes, once: a second hide finds nothing left to destroy.</summary>
    protected override void PostHide()
    {
        previewCamera?.SetActive(false);
        _character?.Destroy();
        _character = null;
        foreach (var icon in _icons)
            icon.Destroy();
        _icons.Clear();
    }

    private void CreateIconGachaView(GachaPrizesModel prize)
    {
        var view = Create<IconGachaView>(iconTemplate, iconsGrid, prize);
        if (view != null)
            _icons.Add(view);
    }

    /// <summary>
    /// When no view could be made, the fallback keeps the reference to the character already shown,
    /// so PostHide can still destroy it.
    /// </summary>
    private void CreateCharacterGachaView(GachaPrizesModel prize) =>
        _character = Create<CharacterGachaView>(characterTemplate, characterPlaceholder, prize) ?? _character;

    /// <summary>
    /// Gives null when the template is unset or the instance has no TView on it; otherwise the view
    /// is set up with its prize before its scene object is returned.
    /// </summary>
    private SceneObject? Create<TView>(Template? template, SceneObject? parent, GachaPrizesModel prize) where TView : GachaPrizeView
    {
        var instance = template == null ? null : templates.Instantiate(template, parent, container);
        if (instance?.GetComponent<TView>() is not { } view)
            return null;
        view.Setup(prize);
        return instance;
    }
}
