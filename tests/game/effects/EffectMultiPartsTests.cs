/*
 * Checks an effect made of several parts, each matched by its index to an entry in `anchors`. The
 * tests alter the Parts prototype where needed, spawn it on a target through `EffectManager`, and
 * read back the parts' positions and whether they are switched on. The cases differ in what fails
 * to match: an anchor the target lacks, fewer anchors than parts, no anchors on the target, or no
 * parts at all.
 */
using EffectControl;
using static GaleBlade.Game.Tests.EffectWorld;

namespace GaleBlade.Game.Tests;

public class EffectMultiPartsTests
{
    static readonly Vector3 Start = new(-1f, 0f, 2f);
    readonly EffectWorld world = new();

    EffectMultiParts Prototype => world.Prototype<EffectMultiParts>(Parts);

    static Vector3[] PartPositions(Effect effect) => ((EffectMultiParts)effect).parts.Select(part => part.Position).ToArray();

    /// <summary>
    /// Asks for the state in the hierarchy, so a part under an inactive parent counts as off even
    /// if it is itself switched on.
    /// </summary>
    static bool[] PartsOn(Effect effect) => ((EffectMultiParts)effect).parts.Select(part => part.SceneObject.ActiveInHierarchy).ToArray();

    [Fact]
    public void EachPartSitsOnItsOwnAnchorAndPlays()
    {
        var fighter = Fighter(at: Start);

        EffectManager.AutoEffect(fighter.Node, Parts);
        world.Engine.Frames(2);

        var effect = world.Running(fighter, Parts);
        // The expected order is that of the parts: centre, overhead, weapon.
        Assert.Equal([Start + CenterOffset, Start + OverHeadOffset, Start + WeaponOffset], PartPositions(effect));
        Assert.All(((EffectMultiParts)effect).parts, part => Assert.True(part.SceneObject.GetComponent<ParticleSystem>()!.IsEmitting));
    }

    [Fact]
    public void APartWhoseAnchorTheTargetLacksIsSwitchedOffAndNeverMoved()
    {
        // The left foot is not set on this fighter, so the third part has nowhere to sit.
        Prototype.anchors[2] = EffectAnchorEnum.LeftFoot;
        var fighter = Fighter(at: Start);

        EffectManager.AutoEffect(fighter.Node, Parts);
        var effect = world.Running(fighter, Parts);
        // Noted before the fighter moves, so that a part still following the target would show a
        // different position.
        var parked = ((EffectMultiParts)effect).parts[2].Position;
        fighter.Node.Position += Vector3.UnitZ;
        world.Engine.Frames(2);

        Assert.Equal([true, true, false], PartsOn(effect));
        Assert.Equal(parked, ((EffectMultiParts)effect).parts[2].Position);
    }

    [Fact]
    public void PartsBeyondTheLastAnchorShareIt()
    {
        // One anchor for three parts: the parts at index 1 and 2 have no entry of their own and
        // fall back to index 0.
        Prototype.anchors = [EffectAnchorEnum.Center];
        var fighter = Fighter(at: Start);

        EffectManager.AutoEffect(fighter.Node, Parts);
        world.Engine.Frames(1);

        var effect = world.Running(fighter, Parts);
        Assert.All(PartPositions(effect), position => Assert.Equal(Start + CenterOffset, position));
        Assert.Equal([true, true, true], PartsOn(effect));
    }

    [Fact]
    public void OnATargetWithoutAnchorsEveryPartSitsOnTheTarget()
    {
        var prop = new SceneObject("prop");
        prop.Node.Position = Start;

        EffectManager.AutoEffect(prop.Node, Parts);

        // No frame has run, so the request alone must have placed the parts.
        Assert.All(PartPositions(world.Running(prop, Parts)), position => Assert.Equal(Start, position));
    }

    [Fact]
    public void AReusedInstanceSwitchesItsPartsBackOn()
    {
        Prototype.anchors[2] = EffectAnchorEnum.RightWeapon;
        var lacking = Fighter("lacking");
        // The fighter keeps its anchor set but has no weapon in it, so the third part is switched
        // off on this first use.
        lacking.GetComponent<EffectAnchor>()!.RightWeapon = null;
        EffectManager.AutoEffect(lacking.Node, Parts);
        var effect = world.Running(lacking, Parts);
        // Parks the instance in the pool with that part still off, ready for the next request to
        // take it up.
        EffectManager.DespawnAllEffect();

        var full = Fighter("full", at: Start);
        EffectManager.AutoEffect(full.Node, Parts);
        world.Engine.Frames(1);

        // Proves that the same instance was reused; a fresh copy would have its parts on anyway
        // and the checks below would show nothing.
        Assert.Same(effect, world.Running(full, Parts));
        Assert.Equal([true, true, true], PartsOn(effect));
        Assert.Equal(Start + WeaponOffset, PartPositions(effect)[2]);
        Assert.True(((EffectMultiParts)effect).parts[2].SceneObject.GetComponent<ParticleSystem>()!.IsEmitting);
    }

    [Fact]
    public void WithoutPartsTheEffectsOwnNodeIsItsOnlyPart()
    {
        Prototype.parts = [];
        var fighter = Fighter(at: Start);

        EffectManager.AutoEffect(fighter.Node, Parts);

        var effect = world.Running(fighter, Parts);
        // With the list empty, the effect's own node takes the first anchor, the centre.
        Assert.Equal(Start + CenterOffset, effect.Node.Position);
    }
}
