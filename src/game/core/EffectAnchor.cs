using GaleBlade.Engine;

/// <summary>The named points of a character on which effects sit and from which projectiles and weapons are placed.</summary>
public sealed class EffectAnchor : Component
{
    public Node? Head;
    public Node? LeftHand;
    public Node? RightHand;
    public Node? LeftFoot;
    public Node? RightFoot;
    public Node? LeftBackFoot;
    public Node? RightBackFoot;
    public Node? LeftWeapon;
    public Node? RightWeapon;
    public Node? Center;
    public Node? OverHead;
    /// <summary>Base of the held blade.</summary>
    public Node? WeaponStart;
    /// <summary>Tip of the held blade.</summary>
    public Node? WeaponEnd;

    public Node? GetAnchor(EffectAnchorEnum anchor) => anchor switch
    {
        EffectAnchorEnum.Root => Node,
        EffectAnchorEnum.Head => Head,
        EffectAnchorEnum.LeftHand => LeftHand,
        EffectAnchorEnum.RightHand => RightHand,
        EffectAnchorEnum.LeftFoot => LeftFoot,
        EffectAnchorEnum.RightFoot => RightFoot,
        EffectAnchorEnum.LeftBackFoot => LeftBackFoot,
        EffectAnchorEnum.RightBackFoot => RightBackFoot,
        EffectAnchorEnum.LeftWeapon => LeftWeapon,
        EffectAnchorEnum.RightWeapon => RightWeapon,
        EffectAnchorEnum.Center => Center,
        EffectAnchorEnum.OverHead => OverHead,
        _ => null,
    };
}
