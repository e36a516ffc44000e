/*
 * Checks that a great sword attached to an enemy's hand sits in the fist like a sword, at rest and
 * during a swing. The test registers the weapons, clones fighter and weapon, sets the weapon's
 * local placement, and passes both to AssertHeldLikeASword, which measures the mesh itself and not
 * the node's transform.
 */
namespace GaleBlade.Game.Tests;

public class WeaponHoldTests
{
    readonly GameEngine engine = FreshGame.Content(seed: 6);

    /// <summary>
    /// Two enemies with five weapons each make ten cases.
    /// </summary>
    public static TheoryData<string, string> EnemiesAndWeapons()
    {
        var data = new TheoryData<string, string>();
        foreach (var kind in new[] { "melee", "ranged" })
        {
            foreach (var weapon in new[] { "GreatSword_00", "GreatSword_01", "GreatSword_02", "GreatSword_03", "GreatSword_05" })
                data.Add(kind, weapon);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(EnemiesAndWeapons))]
    public void AWeaponPlacedAsTheGameDoesLiesInTheFistPointingForward(string kind, string weaponName)
    {
        WeaponPrototypes.Register(engine.Resources);
        // A position off the origin and a turn of 30 degrees keep local and world values apart, so
        // mixing them up would show.
        var fighter = SceneObject.Instantiate(FighterPrototypesTests.Create(kind), new Vector3(3f, 0f, 1f), Quat.Euler(0f, 30f, 0f));
        var hand = fighter.GetComponent<EffectAnchor>()!.RightHand!;
        var held = SceneObject.Instantiate(engine.Resources.Load<SceneObject>("weapon/" + weaponName)!, hand);
        // These are local values under the hand node, which has a scale of its own, so they are
        // not metres.
        held.Node.LocalPosition = new Vector3(38.7f, 0f, -2f);
        held.Node.LocalRotation = Quat.Euler(0f, -93f, 0f);
        held.Node.LocalScale = new Vector3(100f, 100f, 100f);
        var fist = hand.Parent!;

        AssertHeldLikeASword(held, fist, fighter.Node.Forward);
        // Mid-swing too: the blade follows the fist.
        fighter.GetComponent<Animator>()!.SetTrigger(FighterParameters.Attack);
        // During the swing the arm no longer points where the body faces, so the blade is compared
        // with the fist's direction.
        engine.Seconds(0.6f);
        AssertHeldLikeASword(held, fist, fist.Forward);
    }

    static void AssertHeldLikeASword(SceneObject held, Node fist, Vector3 pointing)
    {
        var renderer = held.GetComponent<MeshRenderer>()!;
        var (butt, tip) = FighterPrototypesTests.WeaponEnds(renderer);
        var axis = Vector3.Normalize(tip - butt);
        // Splits the way from butt to fist into a part along the blade and a part across it. For a
        // blade along z and a fist at (0.03, 0, 0.2) from the butt, that gives 0.2 along and 0.03
        // across.
        var toFist = fist.Position - butt;
        var alongToFist = Vector3.Dot(toFist, axis);
        var offAxis = (toFist - alongToFist * axis).Length();
        Assert.True(offAxis < 0.08f, $"the grip is {offAxis:0.00} m off the fist");
        Assert.InRange(alongToFist, 0f, 0.5f);
        Assert.InRange(Vector3.Distance(fist.Position, tip), 0.9f, 1.9f);
        // For unit vectors, 0.95 allows about 18 degrees between them.
        Assert.True(Vector3.Dot(axis, pointing) > 0.95f, $"the blade points along {axis}, the hand along {pointing}");
    }
}
