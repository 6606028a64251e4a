using Duskwold.Engine.Injection;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Platform.Store;
using Duskwold.Server.Entities.Purchases;
using Duskwold.Server.Model;
using Duskwold.UI.Screens.DevOverlay.Views;

namespace Duskwold.UI.Screens.DevOverlay.Menus;

/// <summary>
/// "InApp": buys any product without going through its screen, to play-test what it grants. Three folds, closed when
/// the menu opens: the store's SKUs bought straight from the store, the store's products bought as the game buys them
/// (context "STANDARD") and the products sold for gems (context "Editor"); each fold says how its last purchase ended.
/// </summary>
public sealed class InAppGameEditorMenu(DiContainer container) : IGameEditorMenu
{
    public const string MenuName = "InApp";
    public const string InAppContext = "STANDARD";
    public const string InGameContext = "Editor";
    public const string SkusFold = "Skus";
    public const string InAppsFold = "InApps";
    public const string InGamesFold = "InGames";

    private readonly HashSet<string> _open = [];
    private GameEditor? _editor;

    public string Name => MenuName;

    public bool ShowInMenuBar => true;

    public void Enable(GameEditor editor)
    {
        _editor = editor;
        _open.Clear();
    }

    public void Disable() => _editor = null;

    public void Draw(GameEditorPane pane)
    {
        if (Scene<IInAppSystem>() is not { } inApps || Scene<InGameSystem>() is not IInGameSystem inGames || Scene<DuskwoldGameStaticModel>() is not { } statics)
        {
            pane.Label("No game scene", "InAppNoScene");
            return;
        }

        if (Fold(pane, SkusFold) && Scene<INativeInAppSystem>() is { } store)
        {
            pane.Label(Result("Native InApp", store.lastPurchaseResult), "SkusResult");
            foreach (var sku in store.Skus)
                pane.Button(sku, () => store.Purchase(sku, _ => Redraw()), "Sku_" + sku);
        }

        if (Fold(pane, InAppsFold))
        {
            pane.Label(Result("InApp", inApps.LastPurchaseResult), "InAppsResult");
            foreach (var id in statics.InApps)
            {
                if (statics.GetInApp(id) is { } product)
                    pane.Button(Label(product.code, id), () => inApps.Purchase(product, InAppContext, (OnPurchase)(_ => Redraw())), "InApp_" + id);
            }
        }

        if (Fold(pane, InGamesFold))
        {
            pane.Label(Result("InGame", inGames.LastPurchaseResult), "InGamesResult");
            foreach (var id in statics.InGames)
            {
                if (statics.GetInGame(id) is { } product)
                    pane.Button(Label(product.code, id), () => inGames.Purchase(product, InGameContext, _ => Redraw()), "InGame_" + id);
            }
        }
    }

    /// <summary>How the last purchase of a kind ended, in words (the store's and the server's answers share their names); nothing for another answer.</summary>
    public static string Result(string kind, Enum result) => result.ToString() switch
    {
        "ERROR" => kind + " error",
        "IN_PROCESS" => kind + " in process",
        "SUCCESS" => kind + " success",
        "CANCEL" => kind + " canceled",
        _ => "",
    };

    /// <summary>A product's code, and its id in brackets where the two differ.</summary>
    private static string Label(string code, string id) => code == id ? id : code + " (" + id + ")";

    /// <summary>The fold's header, which opens or closes it; answers whether it is open.</summary>
    private bool Fold(GameEditorPane pane, string fold) => pane.Fold(fold, _open.Contains(fold), open =>
    {
        if (open)
            _open.Add(fold);
        else
            _open.Remove(fold);
    });

    private void Redraw() => _editor?.Redraw();

    private T? Scene<T>() where T : class => GameEditorScene.Resolve<T>(container);
}
