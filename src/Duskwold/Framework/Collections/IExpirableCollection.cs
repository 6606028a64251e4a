/*
 * Contract for asking whether an element has expired, and for renewing it.
 */
namespace Duskwold.Framework.Collections;

public interface IExpirableCollection<in T>
{
    bool IsExpired(T element);

    void SetAsUpdated(T element);

    int CalculateTimeToExpire(T element);
}
