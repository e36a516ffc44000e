/// <summary>Every sound the game asks for; the desktop makes one sound for each of them.</summary>
public static class SoundCues
{
    /// <summary>The hero's blade: kept apart from the enemies' swings so that a crowd never drowns it.</summary>
    public static readonly SoundCue Swing = new("swing");
    public static readonly SoundCue EnemySwing = new("enemy-swing");
    /// <summary>A blow lands on a fighter.</summary>
    public static readonly SoundCue Hit = new("hit");
    public static readonly SoundCue ForceHit = new("force-hit");
    public static readonly SoundCue Blast = new("blast");
    public static readonly SoundCue FireBallCast = new("fire-ball-cast");
    public static readonly SoundCue Tornado = new("tornado");
    public static readonly SoundCue PortalOpen = new("portal-open");
    public static readonly SoundCue PortalEnter = new("portal-enter");
    public static readonly SoundCue LevelUp = new("level-up");
    /// <summary>The quiet thump as the hit-stop's slow motion sets in.</summary>
    public static readonly SoundCue HitStop = new("hit-stop");

    public static readonly SoundCue[] All =
        [Swing, EnemySwing, Hit, ForceHit, Blast, FireBallCast, Tornado, PortalOpen, PortalEnter, LevelUp, HitStop];
}
