using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>
/// Answers the skill panel as a person would: a moment to read it, then a press and a release on its
/// button, wherever the button is drawn on the screen.
/// </summary>
/// <remarks>The panel stops the game's clock, so the pause is counted in real time.</remarks>
public sealed class SkillPanelClicker(VirtualFinger finger, RandomSource dice)
{
    float seenAt = float.NaN;
    float readSeconds;

    /// <summary>One frame's look at the panel; false once it is gone.</summary>
    public bool Answer()
    {
        if (!GamePanel.SkillChoiceShown)
        {
            seenAt = float.NaN;
            return false;
        }
        var now = Time.RealTimeSinceStart;
        if (float.IsNaN(seenAt))
        {
            // A press held on the joystick would swing once the game runs again: let go of it quietly.
            finger.Cancel();
            seenAt = now;
            readSeconds = dice.Range(0.4f, 0.9f);
            return true;
        }
        if (finger.IsDown) finger.Lift();
        else if (now - seenAt >= readSeconds && ButtonRect() is { } rect) finger.Press(SomewhereOn(rect));
        return true;
    }

    static ScreenRect? ButtonRect() =>
        GamePanel.instance.selectSkill.SceneObject.GetComponentInChildren<SelectSkillItem>()?.GetComponent<RectNode>()?.ScreenRect;

    /// <summary>Within the middle half of the button, never on its edge.</summary>
    Vector2 SomewhereOn(ScreenRect rect) =>
        rect.Center + new Vector2(dice.Range(-0.25f, 0.25f) * rect.Width, dice.Range(-0.25f, 0.25f) * rect.Height);
}
