namespace GaleBlade.Game;

/// <summary>The melee enemies' weapons, one prototype per weapon type, loaded by the game under "weapon/".</summary>
public static class WeaponPrototypes
{
    public const string PathPrefix = "weapon/";

    /// <summary>By weapon type: longSword_00, bigSword_01, twoHandSword_02, hanmer_03, axe_05.</summary>
    public static readonly (string Name, Mesh Mesh)[] Weapons =
    [
        ("GreatSword_00", WeaponMeshes.GreatSword),
        ("GreatSword_01", WeaponMeshes.BroadSword),
        ("GreatSword_02", WeaponMeshes.TwoHandSword),
        ("GreatSword_03", WeaponMeshes.Hammer),
        ("GreatSword_05", WeaponMeshes.Axe),
    ];

    public static void Register(ResourceRegistry resources)
    {
        foreach (var (name, mesh) in Weapons) resources.Register(PathPrefix + name, () => Create(name, mesh));
    }

    public static SceneObject Create(string name, Mesh mesh) => Create(name, mesh, FighterMaterials.Body);

    public static SceneObject Create(string name, Mesh mesh, Material material)
    {
        var weapon = SceneObject.CreatePrototype(name);
        weapon.AddComponent<MeshFilter>().Mesh = mesh;
        weapon.AddComponent<MeshRenderer>().Material = material;
        return weapon;
    }
}
