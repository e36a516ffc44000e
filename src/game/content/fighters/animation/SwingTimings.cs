namespace GaleBlade.Game;

/// <summary>The moments of every attack clip (clip time; the hero's combo states play at 1.5× speed).</summary>
public static class SwingTimings
{
    public static readonly SwingTiming HeroSwing0 = new(CutStart: 0.32f, Impact: 0.42f, CutEnd: 0.52f);
    public static readonly SwingTiming HeroSwing1 = new(CutStart: 0.7f, Impact: 0.82f, CutEnd: 0.94f);
    public static readonly SwingTiming HeroSwing2 = new(CutStart: 0.55f, Impact: 0.82f, CutEnd: 1.0f);
    public static readonly SwingTiming HeroCharged = new(CutStart: 0.62f, Impact: 0.75f, CutEnd: 0.84f);
    public static readonly SwingTiming EnemySwing = new(CutStart: 0.5f, Impact: 0.6f, CutEnd: 0.7f);
    /// <summary>The ranged enemy's cast: the impact is the moment the fire ball leaves the left hand.</summary>
    public static readonly SwingTiming EnemyCast = new(CutStart: 0.5f, Impact: 0.58f, CutEnd: 0.66f);
}
