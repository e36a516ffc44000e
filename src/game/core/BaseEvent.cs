/// <summary>The base of every event class that travels through <see cref="Events"/>.</summary>
public abstract class BaseEvent
{
}
