namespace GaleBlade.Game;

/// <summary>
/// The weapon configuration. Every fighter reads the first record: a short dash (about 2.5 units),
/// a knock-back that slides an enemy below the skid and stop speeds within a few metres, and a
/// launch fast enough to carry a flying enemy well across an arena.
/// </summary>
public static class WeaponAsset
{
    public static WeaponScriptObj Create() => new()
    {
        Name = "weapon",
        data =
        [
            Record(1, "longSword_00", rushSpeed: 14f, rushTime: 0.18f, effect: 10f, forceEffect: 28f),
            Record(2, "bigSword_01", rushSpeed: 12f, rushTime: 0.2f, effect: 12f, forceEffect: 30f),
            Record(3, "twoHandSword_02", rushSpeed: 12f, rushTime: 0.22f, effect: 13f, forceEffect: 32f),
            Record(4, "hanmer_03", rushSpeed: 10f, rushTime: 0.22f, effect: 15f, forceEffect: 34f),
            Record(5, "axe_05", rushSpeed: 11f, rushTime: 0.2f, effect: 14f, forceEffect: 32f),
        ],
    };

    static WeaponConfigItem Record(int id, string desc, float rushSpeed, float rushTime, float effect, float forceEffect) => new()
    {
        ID = id,
        desc = desc,
        atkType = 0,
        rushSpeed = rushSpeed,
        rushTime = rushTime,
        effect = effect,
        forceRushSpeed = rushSpeed * 1.5f,
        forceRushTime = rushTime,
        forceEffect = forceEffect,
    };
}
