/// <summary>A fighter's weapon: 0 casts fire balls, the others are melee weapons.</summary>
public enum WeaponType
{
    fireBall = 0,
    longSword_00 = 1,
    bigSword_01 = 2,
    twoHandSword_02 = 3,
    hanmer_03 = 4,
    axe_05 = 5,
}
