namespace GaleBlade.Game.Tests.extras;

public class WeaponBrowserSceneTests
{
    [Fact]
    public void EveryFighterClipHasAButtonThatAPointerPressPlaysOnTheHero()
    {
        var engine = WeaponBrowserScene.CreateEngine(seed: 1);
        engine.Frames(2);
        var browser = SceneObject.Find("Clips")!.GetComponent<WeaponAnimationBrowser>()!;

        AnimatorController[] fighters = [FighterControllers.Hero, FighterControllers.MeleeEnemy, FighterControllers.RangedEnemy];
        AnimationClip[][] columns = [browser.line1_anims, browser.line2_anims, browser.line3_anims];
        for (var i = 0; i < fighters.Length; i++)
        {
            var played = fighters[i].States.SelectMany(state => state.Motion is BlendTree blend ? blend.Children.Select(c => c.Clip) : [(AnimationClip)state.Motion]);
            Assert.Equal(played.Distinct().OrderBy(c => c.Name), columns[i].OrderBy(c => c.Name));
        }
        var buttons = new List<Button>();
        browser.SceneObject.GetComponentsInChildren(buttons);
        Assert.Equal(columns.Sum(column => column.Length), buttons.Count);

        var charged = buttons.Single(button => button.SceneObject.GetComponentInChildren<TextLabel>()!.Text == "charged blow");
        engine.Tap(charged.GetComponent<RectNode>()!.ScreenRect.Center);

        Assert.Equal(FighterClips.HeroCharged.Name, browser.previewAnim!.CurrentState.Name);
    }
}
