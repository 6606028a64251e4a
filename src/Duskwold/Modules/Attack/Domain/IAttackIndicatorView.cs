namespace Duskwold.Modules.Attack.Domain;

/// <summary>The bobbing marker over a standing village building.</summary>
public interface IAttackIndicatorView
{
    void SetData(string buildingId);

    void Show();

    void Hide(Action<IAttackIndicatorView> onComplete);
}
