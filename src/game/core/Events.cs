/// <summary>
/// A process-wide hub keyed by event class: raising an event calls the handlers subscribed for exactly its
/// run-time class, in subscription order. Main thread only; not synchronised.
/// </summary>
public class Events
{
    public delegate void EventDelegate<T>(T e) where T : BaseEvent;

    public delegate void EventDelegate(BaseEvent e);

    static Events? instanceInternal;

    readonly Dictionary<Type, EventDelegate> delegates = new();

    // Typed handler → its untyped wrapper, so that removal finds the wrapper again.
    readonly Dictionary<Delegate, EventDelegate> delegateLookup = new();

    public static Events instance => instanceInternal ??= new Events();

    public void AddListener<T>(EventDelegate<T> del) where T : BaseEvent
    {
        if (delegateLookup.ContainsKey(del))
        {
            return;
        }
        EventDelegate wrapper = e => del((T)e);
        delegateLookup[del] = wrapper;
        delegates[typeof(T)] = delegates.TryGetValue(typeof(T), out var existing) ? existing + wrapper : wrapper;
    }

    public void RemoveListener<T>(EventDelegate<T> del) where T : BaseEvent
    {
        if (!delegateLookup.TryGetValue(del, out var wrapper))
        {
            return;
        }
        if (delegates.TryGetValue(typeof(T), out var existing))
        {
            var remaining = existing - wrapper;
            if (remaining == null)
            {
                delegates.Remove(typeof(T));
            }
            else
            {
                delegates[typeof(T)] = remaining;
            }
        }
        delegateLookup.Remove(del);
    }

    public void Raise(BaseEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (delegates.TryGetValue(e.GetType(), out var handler))
        {
            handler(e);
        }
    }
}
