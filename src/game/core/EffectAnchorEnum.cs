/// <summary>The points of a character that effects sit on.</summary>
public enum EffectAnchorEnum
{
    Root = 0,
    Head = 1,
    LeftHand = 2,
    RightHand = 3,
    LeftFoot = 4,
    RightFoot = 5,
    LeftBackFoot = 6,
    RightBackFoot = 7,
    LeftWeapon = 8,
    RightWeapon = 9,
    Center = 10,
    OverHead = 11,
}
