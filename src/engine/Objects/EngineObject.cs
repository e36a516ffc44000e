namespace GaleBlade.Engine;

/// <summary>
/// Base of everything that can be destroyed. Equality stays reference equality, so a destroyed
/// object still works as a dictionary key; ask <see cref="IsLive"/> whether it may still be used.
/// </summary>
public abstract class EngineObject
{
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Set, and its object not destroyed.</summary>
    public static bool IsLive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Destroys an object (with its children) or a component at the end of the frame. Safe to repeat.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        GameEngine.Current.Lifecycle.QueueDestroy(obj);
    }
}
