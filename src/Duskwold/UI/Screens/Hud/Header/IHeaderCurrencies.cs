using Duskwold.Engine.Scenes;

namespace Duskwold.UI.Screens.Hud.Header;

/// <summary>What the header's currency row reads of the purse, and where it tells the flying rewards its pills are
/// (implemented by <see cref="HeaderCurrencies"/>).</summary>
public interface IHeaderCurrencies
{
    /// <summary>The city currencies in their configured order.</summary>
    IReadOnlyList<string> PrimaryResourceTypes { get; }

    double Get(string id);

    bool IsCurrency(string id, out bool isPremium);

    int GetCurrencyIndex(string id);

    /// <summary>The pill a reward of the currency flies to, or null when the header no longer shows one.</summary>
    void RegisterTarget(string id, SceneObject? pill);
}
