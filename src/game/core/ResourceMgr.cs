using GaleBlade.Engine;

/// <summary>Holds the weapon configuration and the character prototypes; lives in the main scene.</summary>
public sealed class ResourceMgr : Behaviour
{
    public const string WeaponAssetPath = "AssetsFile/weapon";

    public static ResourceMgr instance = null!;

    public SceneObject[] playerModels = [];
    /// <summary>0: the user's fighter, 1: the melee enemy, 2: the ranged enemy.</summary>
    public SceneObject[] polygonModels = [];
    [NonSerialized] public WeaponScriptObj? weapon;

    protected override void OnCreate()
    {
        instance = this;
        weapon = Resources.Load(WeaponAssetPath) as WeaponScriptObj;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null!;
    }
}
