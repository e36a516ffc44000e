using System.Collections;
using GaleBlade.Engine;

/// <summary>
/// The full-screen image that hides level changes: opaque over one time, clear again over another,
/// on scaled time. Every running fade shares <see cref="fadeTick"/> and <see cref="fadeTime"/>, so a
/// fade started over another one runs both faster.
/// </summary>
/// <remarks>The image never catches presses: the joystick and the skill panel lie beneath it.</remarks>
public sealed class FadeImage : Behaviour
{
    [NonSerialized] public Image img = null!;
    /// <summary>Only its red, green and blue are used.</summary>
    public Color initColor = Color.Black;
    [NonSerialized] public float fadeTick;
    [NonSerialized] public float fadeTime;

    protected override void OnStart() => img = GetComponent<Image>()!;

    protected override void OnUpdate()
    {
        // A test key; without a keyboard it never fires.
        if (Keyboard.GetKeyUp(Key.F)) StartRoutine(WaitFade(2f, 2f));
    }

    public void Fade(float fadeTimeIn, float fadeTimeOut)
    {
        // Routines run only on a live component; a switched-off fade image simply shows no fade.
        if (!IsActiveAndEnabled) return;
        StartRoutine(WaitFade(fadeTimeIn, fadeTimeOut));
    }

    public IEnumerator WaitFade(float fadeTimeIn, float fadeTimeOut)
    {
        yield return StartRoutine(FadeOnce(true, fadeTimeIn));
        yield return StartRoutine(FadeOnce(false, fadeTimeOut));
    }

    /// <summary>One half: <paramref name="inOrOut"/> true goes from clear to opaque. The last write stays, just short of the end value.</summary>
    public IEnumerator FadeOnce(bool inOrOut, float onceTime)
    {
        fadeTick = 0f;
        fadeTime = onceTime;
        var color = initColor;
        while (fadeTick < fadeTime)
        {
            var progress = fadeTick / fadeTime;
            img.Color = color.WithAlpha(inOrOut ? progress : 1f - progress);
            fadeTick += Time.DeltaTime;
            yield return null;
        }
    }
}
