/// <summary>Physics tags, layer indices and single-layer masks, read from the project's layer table on first use.</summary>
public static class LayerAndTag
{
    public static readonly string TagSelf;
    public static readonly string TagAI;
    public static readonly string TagArrow;
    public static readonly string TagFireBall;

    /// <summary>
    /// An index names one layer; a query that takes a layer mask needs the Mask fields below, not
    /// these.
    /// </summary>
    public static readonly int LayerSelf;
    public static readonly int LayerSelfWeapon;
    public static readonly int LayerAI;
    public static readonly int LayerAIWeapon;
    public static readonly int LayerWall;
    public static readonly int LayerAIFly;
    public static readonly int LayerGround;
    public static readonly int LayerSceneTool;
    public static readonly int LayerAIHit;
    public static readonly int LayerDie;

    public static readonly int MaskGround;
    public static readonly int MaskSceneTool;
    public static readonly int MaskBullet;
    public static readonly int MaskAI;
    public static readonly int MaskWall;

    /// <summary>
    /// An explicit static constructor runs once, just before the first access to any field here, so
    /// the layer table must be filled by then. The readonly values never refresh, and an exception
    /// here makes every later access throw TypeInitializationException.
    /// </summary>
    static LayerAndTag()
    {
        TagSelf = ObjectTags.Self;
        TagAI = ObjectTags.AI;
        // The arrow and fire ball tags come from PoolType member names, so renaming those members
        // changes them.
        TagArrow = ObjectTags.Arrow;
        TagFireBall = ObjectTags.FireBall;

        LayerSelf = Layers.NameToLayer("Self");
        LayerSelfWeapon = Layers.NameToLayer("SelfWeapon");
        LayerAI = Layers.NameToLayer("AI");
        LayerAIWeapon = Layers.NameToLayer("AIWeapon");
        LayerWall = Layers.NameToLayer("wall");
        LayerAIFly = Layers.NameToLayer("aiFly");
        LayerGround = Layers.NameToLayer("ground");
        LayerSceneTool = Layers.NameToLayer("sceneTool");
        LayerAIHit = Layers.NameToLayer("aiHit");
        LayerDie = Layers.NameToLayer("die");

        MaskGround = Layers.GetMask(["ground"]);
        MaskSceneTool = Layers.GetMask(["sceneTool"]);
        MaskBullet = Layers.GetMask(["bullet"]);
        // Covers the AI layer alone: objects on aiFly or aiHit fall outside it.
        MaskAI = Layers.GetMask(["AI"]);
        MaskWall = Layers.GetMask(["wall"]);
    }
}
