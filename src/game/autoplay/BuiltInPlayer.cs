using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>
/// What every built-in player has in common: one finger on the joystick (<see cref="VirtualFinger"/>),
/// the skill panel answered as a person would (<see cref="SkillPanelClicker"/>), the hand-over to a real
/// device, and a frame of play only while the hero stands in a level and can be steered.
/// </summary>
/// <remarks><see cref="StandDown"/> hands the joystick back to a real device for the rest of the run.</remarks>
public abstract class BuiltInPlayer : Behaviour
{
    /// <summary>Apart from the mouse (0), the keyboard (1) and the gamepad (2).</summary>
    public const int FingerId = 9;

    // Sets the player's dice apart from the world's seed.
    const int DiceSalt = 0x5EED1E;

    protected readonly VirtualFinger finger = new(FingerId);
    protected readonly BattleView view = new();
    /// <summary>
    /// The player's own random choices. A person's whims do not roll the world's dice: a replay plays their input
    /// without them, and the world must draw what it drew while they played.
    /// </summary>
    protected readonly RandomSource dice = new(GameEngine.Current.Random.Seed ^ DiceSalt);
    readonly SkillPanelClicker skillPanel;
    bool stoodDown;

    protected BuiltInPlayer() => skillPanel = new SkillPanelClicker(finger, dice);

    /// <summary>A player of the given kind, kept across level loads.</summary>
    public static BuiltInPlayer Join(AutoplayKind kind) => kind == AutoplayKind.Novice ? NovicePlayer.Join() : AutoPlayer.Join();

    protected static T Join<T>() where T : BuiltInPlayer, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        Scenes.KeepAcrossLoads(obj);
        return obj.AddComponent<T>();
    }

    public bool IsPlaying => !stoodDown;

    /// <summary>Frames of drag since the finger last went down.</summary>
    protected int DragFrames { get; private set; }

    /// <summary>A real device wants the joystick: let go of it at once (without a swing) and stop for good.</summary>
    public void StandDown()
    {
        if (stoodDown) return;
        stoodDown = true;
        finger.Cancel();
    }

    protected sealed override void OnUpdate()
    {
        if (stoodDown || GameCtrl.instance is not { } game || ObjectPooler.instance is not { } pool) return;
        if (skillPanel.Answer()) return;
        var hero = game.playerSelf;
        if (!EngineObject.IsLive(hero) || hero.state is not (PlayerState.idle or PlayerState.walk or PlayerState.attack))
        {
            // Knocked about, dead or between levels: nothing to steer until the hero stands again.
            finger.Lift();
            OutOfHand();
            return;
        }
        Play(hero, game.playerAIs, pool.pooledObjects);
    }

    /// <summary>One frame with the hero standing: look, then press, drag or lift.</summary>
    protected abstract void Play(Player hero, List<Player> enemies, List<SceneObject> pooled);

    /// <summary>A frame in which the hero cannot be steered; the finger has been lifted.</summary>
    protected virtual void OutOfHand() { }

    /// <summary>Puts the finger down where a thumb rests, a little off each time: about the middle of the lower screen.</summary>
    protected void PressJoystick()
    {
        DragFrames = 0;
        var screen = GameEngine.Current.Interface.ScreenSize;
        finger.Press(screen * new Vector2(0.5f + dice.Range(-0.06f, 0.06f), 0.66f + dice.Range(-0.05f, 0.05f)));
    }

    protected void Drag(Vector3 way)
    {
        finger.Drag(way, InputCtrl.instance.fingerMove.RadiusPixels);
        DragFrames++;
    }
}
