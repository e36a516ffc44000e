namespace GaleBlade.Engine;

/// <summary>What an animator state plays: an <see cref="AnimationClip"/> or a <see cref="BlendTree"/>.</summary>
public abstract class Motion : Asset
{
    private protected Motion() { }
}
