/*
 * Checks the full-screen fade: covering and clearing on scaled time, halves of zero length, the
 * test key, its place above the rest of the interface, and presses passing through it. Each test
 * gets a fresh game from Hud.Start, starts a fade by call or key, steps the engine in real seconds
 * and reads the image's alpha.
 */
namespace GaleBlade.Game.Tests.ui;

public class FadeImageTests
{
    /// <summary>
    /// Tolerance on alpha: the fade moves in frame steps and need not land exactly on the expected
    /// value.
    /// </summary>
    const float OneFrame = 0.02f;

    static float Alpha(GamePanel hud) => hud.fadeImage.img.Color.A;

    /// <summary>
    /// With times 1 and 3, 2.5 s is 1.5 s into a 3 s clearing, so alpha is 0.5. At scale 0.5, 2
    /// real seconds are 1 s of a 2 s cover, again 0.5.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, 1f, 1f, 0.5f)]
    [InlineData(2f, 2f, 1f, 2f, 1f)]
    [InlineData(2f, 2f, 1f, 3f, 0.5f)]
    [InlineData(2f, 2f, 1f, 4f, 0f)]
    [InlineData(1f, 3f, 1f, 2.5f, 0.5f)]
    [InlineData(2f, 2f, 0.5f, 2f, 0.5f)]
    public void TheScreenCoversOverTheFirstTimeAndClearsOverTheSecondOnScaledTime(float fadeIn, float fadeOut, float timeScale, float seconds, float alpha)
    {
        var (engine, hud) = Hud.Start();
        Time.TimeScale = timeScale;

        hud.fadeImage.Fade(fadeIn, fadeOut);
        engine.Seconds(seconds);

        Assert.Equal(alpha, Alpha(hud), OneFrame);
        // Alpha is levelled on both sides, so this compares only red, green and blue, which the
        // fade must leave alone.
        Assert.Equal(hud.fadeImage.initColor.WithAlpha(0f), hud.fadeImage.img.Color.WithAlpha(0f));
    }

    [Fact]
    public void AFadeStandsStillWhileTimeIsStopped()
    {
        var (engine, hud) = Hud.Start();
        hud.fadeImage.Fade(2f, 2f);
        engine.Seconds(1f);

        Time.TimeScale = 0f;
        // Had the fade run on, these 3 s would have brought it to its end at 4 s and alpha 0.
        engine.Seconds(3f);
        Assert.Equal(0.5f, Alpha(hud), OneFrame);

        Time.TimeScale = 1f;
        engine.Seconds(1f);
        Assert.Equal(1f, Alpha(hud), OneFrame);
    }

    [Fact]
    public void HalvesOfNoLengthWriteNothing()
    {
        var (engine, hud) = Hud.Start();
        var image = hud.fadeImage.img;
        // 0.3 is neither end of a fade, so a write of 0 or 1 would show.
        image.Color = image.Color.WithAlpha(0.3f);

        hud.fadeImage.Fade(0f, 0f);
        engine.Frames(5);

        Assert.Equal(0.3f, image.Color.A);
    }

    [Fact]
    public void ReleasingTheTestKeyStartsATwoAndTwoSecondFade()
    {
        var (engine, hud) = Hud.Start();
        var keyboard = engine.Interface.Keyboard;

        keyboard.QueueKeyDown(Key.F);
        engine.Seconds(1f);
        Assert.Equal(0f, Alpha(hud));

        keyboard.QueueKeyUp(Key.F);
        engine.Seconds(1f);
        Assert.Equal(2f, hud.fadeImage.fadeTime);
        Assert.Equal(0.5f, Alpha(hud), OneFrame);
    }

    [Fact]
    public void TheFadeCoversTheWholeScreenOverEveryPartOfTheHud()
    {
        var (_, hud) = Hud.Start();
        GameCtrl.instance.myExp = 71f;
        // The 72nd point opens the skill panel, so the fade is compared with that panel showing
        // too.
        hud.battleExp.AddExp();
        var items = new List<InterfaceDrawItem>();

        GameEngine.Current.Interface.CollectDrawItems(items);

        Assert.Same(hud.fadeImage.img, items[^1].Image);
        Assert.Equal(new ScreenRect(0f, 0f, 1280f, 720f), items[^1].Rect);
    }

    [Theory]
    [InlineData("screen centre")]
    [InlineData("experience bar")]
    [InlineData("level label")]
    [InlineData("hidden choice button")]
    public void APressUnderTheCoveringFadeReachesTheJoystick(string place)
    {
        var (engine, hud) = Hud.Start();
        var at = place switch
        {
            "experience bar" => hud.Fill().SceneObject.Node.Parent!.SceneObject.GetComponent<RectNode>()!.ScreenRect.Center,
            "level label" => hud.battleExp.txtLv.GetComponent<RectNode>()!.ScreenRect.Center,
            "hidden choice button" => hud.ChoiceButton(),
            _ => new Vector2(640f, 360f),
        };
        hud.fadeImage.Fade(2f, 2f);
        engine.Seconds(2f);
        Assert.True(Alpha(hud) > 0.95f);

        engine.Press(at);

        Assert.Equal(GestureState.Began, InputCtrl.instance.inputState);
        Assert.True(InputCtrl.instance.fingerMove.IsShown);
    }
}
