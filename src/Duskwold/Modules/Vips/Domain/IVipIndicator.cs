namespace Duskwold.Modules.Vips.Domain;

/// <summary>The bubble over a visiting VIP that cycles through the icons of its rewards.</summary>
public interface IVipIndicator
{
    void Initialize();

    void Dispose();

    void SetData(IReadOnlyList<string> rewardTypes);

    void Show();

    void Hide();
}
