using GaleBlade.Engine;

namespace GaleBlade.Bench;

/// <summary>
/// Takes the skill when the built-in player leaves the choice open: a tap on the panel's button through
/// the interface's pointer events, as a player's finger would, after a moment of waiting for the player.
/// </summary>
/// <remarks>The built-in player can hold a press when the panel opens; with time stopped it never lets go.</remarks>
public sealed class SkillChoiceTap
{
    const int PointerId = 7;
    const int PatienceFrames = 60;

    int shownFrames;
    bool pressed;

    public int Taps { get; private set; }

    /// <summary>Call before each frame.</summary>
    public void BeforeFrame()
    {
        if (pressed)
        {
            Queue(PointerPhase.Up);
            pressed = false;
            Taps++;
            return;
        }
        if (!GamePanel.SkillChoiceShown)
        {
            shownFrames = 0;
            return;
        }
        if (++shownFrames < PatienceFrames) return;
        Queue(PointerPhase.Down);
        pressed = true;
    }

    static void Queue(PointerPhase phase)
    {
        var button = GamePanel.instance.selectSkill.SceneObject.GetComponentInChildren<SelectSkillItem>()!.GetComponent<RectNode>()!;
        GameEngine.Current.Interface.QueuePointer(PointerId, phase, button.ScreenRect.Center);
    }
}
