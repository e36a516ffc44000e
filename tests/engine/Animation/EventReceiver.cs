namespace GaleBlade.Engine.Tests.Animation;

/// <summary>Notes the clip events it receives, with the frame they came in.</summary>
public class EventReceiver : Behaviour
{
    public string label = "";

    public List<string> Calls { get; } = [];

    void Hit() => Calls.Add($"{label}Hit@{Time.FrameCount}");

    public void Swing() => Calls.Add($"{label}Swing@{Time.FrameCount}");

    public int Count(string operation) => Calls.Count(c => c.StartsWith(label + operation + "@", StringComparison.Ordinal));
}
