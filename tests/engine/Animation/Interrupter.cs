namespace GaleBlade.Engine.Tests.Animation;

/// <summary>Jumps its animator to another state from inside a clip event, as a blow that knocks the swinger back would.</summary>
public class Interrupter : Behaviour
{
    void Hit() => GetComponent<Animator>()!.Play("idle");
}
