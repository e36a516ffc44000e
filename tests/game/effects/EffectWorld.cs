using EffectControl;

namespace GaleBlade.Game.Tests;

/// <summary>
/// A fresh engine with an effect manager whose library holds small test prototypes, and fighter-like targets.
/// Change a prototype's fields through <see cref="Prototype{T}"/> before its first spawn.
/// </summary>
sealed class EffectWorld
{
    /// <summary>Maintained, follows the Center anchor, a looping particle system and a trail; 0.5 s countdown.</summary>
    public const string Aura = "Aura";
    /// <summary>One-shot burst on the Center anchor; 0.25 s countdown.</summary>
    public const string Spark = "Spark";
    /// <summary>Maintained, despawned as soon as it finishes.</summary>
    public const string Flash = "Flash";
    /// <summary>Multi-part: three parts on Center, OverHead and RightWeapon, each with particles.</summary>
    public const string Parts = "Parts";
    /// <summary>In the library without a prototype.</summary>
    public const string Missing = "Missing";

    public static readonly Vector3 CenterOffset = new(0f, 1f, 0f);
    public static readonly Vector3 OverHeadOffset = new(0f, 2.2f, 0f);
    public static readonly Vector3 WeaponOffset = new(0.5f, 1.1f, 0.3f);

    public readonly GameEngine Engine = new(new EngineSettings { Seed = 5, Layers = ProjectLayers.Create() });
    public readonly EffectManager Manager;
    readonly StringEffectDictionary library;

    public EffectWorld()
    {
        var holder = new SceneObject("EffectManager");
        library = holder.AddComponent<EffectLibrary>().library;
        library.Add(Aura, AuraPrototype());
        library.Add(Spark, SparkPrototype());
        library.Add(Flash, FlashPrototype());
        library.Add(Parts, PartsPrototype());
        library.Add(Missing, null);
        Manager = holder.AddComponent<EffectManager>();
    }

    public T Prototype<T>(string name) where T : Effect => (T)library[name]!;

    /// <summary>A figure whose anchor set names Center, OverHead, RightWeapon and the blade's WeaponStart and WeaponEnd; the rest are unset.</summary>
    public static SceneObject Fighter(string name = "fighter", Vector3 at = default)
    {
        var root = new SceneObject(name);
        root.Node.Position = at;
        var anchors = root.AddComponent<EffectAnchor>();
        anchors.Center = Child(root, "Center", CenterOffset);
        anchors.OverHead = Child(root, "OverHead", OverHeadOffset);
        anchors.RightWeapon = Child(root, "RightWeapon", WeaponOffset);
        anchors.WeaponStart = Child(root, "WeaponStart", WeaponOffset);
        anchors.WeaponEnd = Child(root, "WeaponEnd", WeaponOffset + new Vector3(0f, 0f, 1f));
        return root;
    }

    /// <summary>The running instance of <paramref name="name"/> on <paramref name="target"/>.</summary>
    public Effect Running(SceneObject target, string name) =>
        Manager.Effects.Single(effect => effect.Name == name && effect.Target == target.Node);

    public int CountOf(string name) => Manager.Effects.Count(effect => effect.Name == name);

    static Node Child(SceneObject parent, string name, Vector3 local)
    {
        var child = new SceneObject(name, parent);
        child.Node.LocalPosition = local;
        return child.Node;
    }

    static Effect AuraPrototype()
    {
        var root = SceneObject.CreatePrototype("aura prototype");
        var effect = root.AddComponent<EffectGeneric>();
        effect.maintain = true;
        effect.despawnCountdown = 0.5f;
        effect.followPosition = true;
        effect.positionAnchor = EffectAnchorEnum.Center;
        var particles = root.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        particles.RateOverTime = 60f;
        particles.StartLifetime = new FloatRange(1f);
        particles.MaxParticles = 100;
        root.AddComponent<TrailRenderer>().Emitting = false;
        return effect;
    }

    static Effect SparkPrototype()
    {
        var root = SceneObject.CreatePrototype("spark prototype");
        var effect = root.AddComponent<EffectGeneric>();
        effect.despawnCountdown = 0.25f;
        effect.positionAnchor = EffectAnchorEnum.Center;
        var particles = root.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        particles.Looping = false;
        particles.Duration = 0.1f;
        particles.RateOverTime = 0f;
        particles.Bursts.Add(new ParticleBurst(0f, 10));
        particles.MaxParticles = 10;
        return effect;
    }

    static Effect FlashPrototype()
    {
        var effect = SceneObject.CreatePrototype("flash prototype").AddComponent<EffectGeneric>();
        effect.maintain = true;
        return effect;
    }

    static Effect PartsPrototype()
    {
        var root = SceneObject.CreatePrototype("parts prototype");
        var effect = root.AddComponent<EffectMultiParts>();
        effect.maintain = true;
        effect.despawnCountdown = 0.5f;
        effect.followPosition = true;
        effect.anchors = [EffectAnchorEnum.Center, EffectAnchorEnum.OverHead, EffectAnchorEnum.RightWeapon];
        for (var i = 0; i < 3; i++)
        {
            var part = new SceneObject($"part {i}", root);
            var particles = part.AddComponent<ParticleSystem>();
            particles.PlayOnAwake = false;
            particles.RateOverTime = 30f;
            particles.MaxParticles = 50;
            effect.parts.Add(part.Node);
        }
        return effect;
    }
}
