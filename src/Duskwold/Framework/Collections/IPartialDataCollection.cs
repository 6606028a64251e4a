/*
 * Contract for asking and recording whether an element is partial or complete.
 */
namespace Duskwold.Framework.Collections;

public interface IPartialDataCollection<in T>
{
    bool IsComplete(T element);

    bool IsPartial(T element);

    void SetAsPartial(T element);

    void SetAsComplete(T element);
}
