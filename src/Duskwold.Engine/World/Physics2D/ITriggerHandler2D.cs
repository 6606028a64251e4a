namespace Duskwold.Engine.World.Physics2D;

/// <summary>A component that hears when a trigger on its object (or one its object's collider touches) is entered or left.</summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other);

    void OnTriggerExit2D(Collider2D other);
}
