// PLACEHOLDER: replaced at merge
using GaleBlade.Engine;

namespace GaleBlade.Game;

public static class WeaponPrototypes
{
    public static void Register(ResourceRegistry resources)
    {
        foreach (var name in new[] { "GreatSword_00", "GreatSword_01", "GreatSword_02", "GreatSword_03", "GreatSword_05" })
            resources.Register("weapon/" + name, () => SceneObject.CreatePrototype(name));
    }
}
