/*
 * Checks the panel that lists animation clips as buttons and plays a clicked clip on a preview
 * Animator. Browser builds the canvas, panel, template button and hero preview and fills in the
 * component's fields. The buttons appear in the first engine frame, so a test runs a frame before
 * it calls Buttons, which returns the panel's children without the template. LabelOf reads the
 * text that a button shows.
 */
namespace GaleBlade.Game.Tests.extras;

public class WeaponAnimationBrowserTests
{
    readonly GameEngine engine = new(new EngineSettings { Layers = ProjectLayers.Create() });

    /// <summary>A panel with its template button placed at (20, −40), the hero as preview, and clips in the given columns.</summary>
    static (WeaponAnimationBrowser Browser, SceneObject Template) Browser(AnimationClip[] line1, AnimationClip[] line2, AnimationClip[] line3, string replaceName = "")
    {
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var panel = new SceneObject("panel", canvas.SceneObject);
        panel.AddComponent<RectNode>().Stretch();
        var template = new SceneObject("button", panel);
        template.Node.Position = new Vector3(5f, 7f, 0f);
        var rect = template.AddComponent<RectNode>();
        // Node.Position and the rect's position get different numbers, so the layout test can see
        // that each is offset from its own start. The button in column 2, row 1 lies at (325, -23)
        // by node and at (340, -70) by rect.
        rect.AnchoredPosition = new Vector2(20f, -40f);
        template.AddComponent<Image>();
        template.AddComponent<Button>();
        new SceneObject("text", template).AddComponent<TextLabel>().Text = "template";

        var preview = SceneObject.Instantiate(FighterPrototypes.CreateHero()).GetComponent<Animator>()!;
        preview.Controller = new AnimatorController("preview");
        // A clip may stand in several columns, but it needs one state. The state carries the
        // clip's name, by which the click test recognises it.
        foreach (var clip in line1.Concat(line2).Concat(line3).Distinct()) preview.Controller.AddState(clip.Name, clip);
        // The default of 0.25 is what a restart has to bring back.
        preview.Controller.AddFloat("blend", 0.25f);

        // The fields are filled in after AddComponent, so they have to be complete before the
        // first frame, when the buttons are made from them.
        var browser = panel.AddComponent<WeaponAnimationBrowser>();
        browser.previewAnim = preview;
        browser.prefabButton = template;
        browser.replaceName = replaceName;
        browser.line1_anims = line1;
        browser.line2_anims = line2;
        browser.line3_anims = line3;
        return (browser, template);
    }

    static List<SceneObject> Buttons(WeaponAnimationBrowser browser, SceneObject template)
    {
        var buttons = new List<SceneObject>();
        for (var i = 0; i < browser.Node.ChildCount; i++)
        {
            var child = browser.Node.GetChild(i).SceneObject;
            // The template stays a child of the panel after it is hidden, so it has to be left out
            // by identity.
            if (child != template) buttons.Add(child);
        }
        return buttons;
    }

    static string LabelOf(SceneObject button) => button.GetComponentInChildren<TextLabel>()!.Text;

    [Fact]
    public void ColumnsLie160ApartAndRows30DownFromTheHiddenTemplate()
    {
        AnimationClip[] hero = [FighterClips.Idle, FighterClips.HeroSwing0, FighterClips.HeroSwing1];
        // The middle column is empty, yet the third one keeps its place 320 to the right and does
        // not close up.
        var (browser, template) = Browser(hero, [], [FighterClips.EnemyCast, FighterClips.Die]);

        engine.Frame(EngineDriver.Step);

        Assert.False(template.ActiveSelf);
        var buttons = Buttons(browser, template);
        Assert.Equal(["idle", "hero swing 0", "hero swing 1", "enemy cast", "die"], buttons.Select(LabelOf));
        (float X, float Y)[] grid = [(0, 0), (0, 1), (0, 2), (2, 0), (2, 1)];
        for (var i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            // The template is switched off, so its copies have to be active in their own right.
            Assert.True(button.ActiveInHierarchy);
            Assert.Equal(new Vector3(5f + 160f * grid[i].X, 7f - 30f * grid[i].Y, 0f), button.Node.Position);
            Assert.Equal(Quaternion.Identity, button.Node.Rotation);
            Assert.Equal(new Vector2(20f + 160f * grid[i].X, -40f - 30f * grid[i].Y), button.GetComponent<RectNode>()!.AnchoredPosition);
        }
    }

    [Fact]
    public void EmptyColumnsMakeNoButtons()
    {
        var (browser, template) = Browser([], [], []);

        engine.Frames(2);

        Assert.Empty(Buttons(browser, template));
        // The template is hidden even when there is nothing to copy it for.
        Assert.False(template.ActiveSelf);
    }

    [Fact]
    public void LabelsLeaveOutTheReplacedPartOfTheClipNames()
    {
        var (browser, template) = Browser([FighterClips.HeroSwing0, FighterClips.HeroCharged, FighterClips.Hit], [], [], replaceName: "hero ");

        engine.Frame(EngineDriver.Step);

        // "hit" does not contain "hero ", so its label is the whole clip name.
        Assert.Equal(["swing 0", "charged blow", "hit"], Buttons(browser, template).Select(LabelOf));
    }

    [Fact]
    public void AClickRestartsThePreviewFromItsDefaultsWithTheClipsState()
    {
        var (browser, template) = Browser([FighterClips.Idle, FighterClips.HeroSwing1, FighterClips.EnemySwing], [], []);
        engine.Frame(EngineDriver.Step);
        var preview = browser.previewAnim!;
        var buttons = Buttons(browser, template);

        buttons[1].GetComponent<Button>()!.Click();
        // Lets the first clip run on, so the time of 0 checked later can only come from a restart.
        engine.Frames(20);
        Assert.Equal("hero swing 1", preview.CurrentState.Name);
        // Moves the parameter off its default, so that the reset by the next click can be seen.
        preview.SetFloat("blend", 0.9f);

        buttons[2].GetComponent<Button>()!.Click();

        // No frame runs between the click and these checks, so the click itself has to switch the
        // state, rewind it and restore the parameters.
        Assert.Equal("enemy swing", preview.CurrentState.Name);
        Assert.Equal(0f, preview.CurrentState.NormalizedTime);
        Assert.Equal(0.25f, preview.GetFloat("blend"));
    }
}
