/*
 * Builds the weapon browser scene, taps one named button per fighter column and checks that the
 * clip starts on that fighter's own figure. Each column's clip list is also compared with the
 * motions of its animator controller, so a clip known to one side only fails here.
 */
namespace GaleBlade.Game.Tests.extras;

public class WeaponBrowserSceneTests
{
    [Fact]
    public void EveryFighterClipHasAButtonThatAPointerPressPlaysOnItsOwnFighter()
    {
        var engine = WeaponBrowserScene.CreateEngine(seed: 1);
        engine.Frames(2);

        (string Column, AnimatorController Fighter, string Figure, string Clip, AnimationClip Played)[] columns =
        [
            ("Hero Clips", FighterControllers.Hero, "Hero", "charged blow", FighterClips.HeroCharged),
            ("Melee enemy Clips", FighterControllers.MeleeEnemy, "Melee Enemy", "enemy swing", FighterClips.EnemySwing),
            ("Ranged enemy Clips", FighterControllers.RangedEnemy, "Ranged Enemy", "enemy cast", FighterClips.EnemyCast),
        ];
        foreach (var (column, fighter, figure, clip, played) in columns)
        {
            var browser = SceneObject.Find(column)!.GetComponent<WeaponAnimationBrowser>()!;
            // A blend tree state contributes its children's clips, while any other state is cast
            // to a single clip, so a new kind of motion would throw here. Clips shared by several
            // states count once, through the Distinct below.
            var clips = fighter.States.SelectMany(state => state.Motion is BlendTree blend ? blend.Children.Select(c => c.Clip) : [(AnimationClip)state.Motion]);
            Assert.Equal(clips.Distinct().OrderBy(c => c.Name), browser.line1_anims.OrderBy(c => c.Name));
            var buttons = new List<Button>();
            browser.SceneObject.GetComponentsInChildren(buttons);
            Assert.Equal(browser.line1_anims.Length, buttons.Count);

            // Single also fails when two buttons in a column carry the same label.
            var button = buttons.Single(b => b.SceneObject.GetComponentInChildren<TextLabel>()!.Text == clip);
            engine.Tap(button.GetComponent<RectNode>()!.ScreenRect.Center);

            Assert.Equal(played.Name, browser.previewAnim!.CurrentState.Name);
            Assert.Equal(figure, browser.previewAnim.SceneObject.Name);
        }
    }
}
