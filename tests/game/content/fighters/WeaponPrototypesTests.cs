/*
 * Registers the weapon prototypes and loads each by its path, to see that it is a prototype with a
 * material and a mesh that has triangles.
 */
namespace GaleBlade.Game.Tests;

public class WeaponPrototypesTests
{
    readonly GameEngine engine = FreshGame.Content(seed: 8);

    [Fact]
    public void FiveDifferentWeaponPrototypesLoadUnderWeapon()
    {
        WeaponPrototypes.Register(engine.Resources);
        string[] names = ["GreatSword_00", "GreatSword_01", "GreatSword_02", "GreatSword_03", "GreatSword_05"];
        var weapons = names.Select(n => engine.Resources.Load<SceneObject>("weapon/" + n)).ToList();
        foreach (var weapon in weapons)
        {
            Assert.NotNull(weapon);
            Assert.True(weapon!.IsPrototype);
            Assert.NotNull(weapon.GetComponent<MeshRenderer>()!.Material);
            Assert.True(weapon.GetComponent<MeshFilter>()!.Mesh!.TriangleCount > 0);
        }
        // Two names that shared a mesh would bring this count below five.
        Assert.Equal(5, weapons.Select(w => w!.GetComponent<MeshFilter>()!.Mesh).Distinct().Count());
    }
}
