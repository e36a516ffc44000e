namespace GaleBlade.Engine;

public enum AnimatorParameterKind
{
    /// <summary>A flag that stays set until a transition uses it or it is reset.</summary>
    Trigger,
    Bool,
    Int,
    Float,
}
