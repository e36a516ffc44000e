public sealed partial class Player
{
    /// <summary>Fraction of <see cref="attackRange"/> within which an enemy stops approaching and swings, and the dash stops short.</summary>
    public const float ReachFraction = 0.8f;

    /// <summary>The user's fighter while it exists; enemies have nothing to chase between its levels.</summary>
    static Player? Hero => GameCtrl.instance?.playerSelf is { } hero && IsLive(hero) ? hero : null;

    /// <summary>Offset from this fighter to the user's fighter, or false when there is none.</summary>
    public bool TryWayToHero(out Vector3 way)
    {
        var hero = Hero;
        way = hero is null ? Vector3.Zero : hero.Node.Position - Node.Position;
        return hero is not null;
    }

    /// <summary>
    /// One step of a smooth turn towards the flat part of <paramref name="way"/>: the further the target
    /// lies to the side, the bigger the step, so a sideways target is faced at once and one nearly
    /// ahead or behind is turned to gradually. <paramref name="quick"/> completes the turn in this step.
    /// </summary>
    public void LerpRotation(Vector3 way, bool quick = false)
    {
        var flat = new Vector3(way.X, 0f, way.Z);
        if (flat == Vector3.Zero) return;
        var side = Vector3.Dot(Vector3.Cross(Node.Forward, flat), Node.Up);
        var target = Quat.LookRotation(flat, Vector3.UnitY);
        var t = quick ? 1f : MathF.Abs(side) * 0.1f * 10f + 0.1f;
        body.MoveRotation(Quat.Nlerp(body.Rotation, target, t));
    }
}
