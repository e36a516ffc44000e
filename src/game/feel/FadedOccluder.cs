using GaleBlade.Engine;

/// <summary>
/// A wall, pillar, tower or prop that hides, or lately hid, the hero: the renderers of its object and of its
/// children drawn at <see cref="Opacity"/>. Records are reused for the next occluder, with their renderers.
/// </summary>
public sealed class FadedOccluder
{
    readonly List<SeeThroughRenderer> worn = [];
    int wornCount;

    public SceneObject? Occluder { get; private set; }

    /// <summary>1 is solid.</summary>
    public float Opacity { get; private set; } = 1f;

    /// <summary>Whether a sight line to the hero crosses the occluder this frame.</summary>
    public bool Hides { get; set; }

    /// <param name="scratch">Filled with the occluder's renderers; its contents are of no use afterwards.</param>
    /// <param name="seeThrough">Every renderer drawn see-through now: one that another occluder's object holds too stays with that one.</param>
    public void Begin(SceneObject occluder, List<Renderer> scratch, HashSet<Renderer> seeThrough)
    {
        Occluder = occluder;
        Opacity = 1f;
        scratch.Clear();
        occluder.GetComponentsInChildren(scratch);
        wornCount = 0;
        for (var i = 0; i < scratch.Count; i++)
        {
            if (scratch[i].Material is null || !seeThrough.Add(scratch[i])) continue;
            if (wornCount == worn.Count) worn.Add(new SeeThroughRenderer());
            worn[wornCount++].Wear(scratch[i]);
        }
        scratch.Clear();
    }

    /// <summary>Moves <see cref="Opacity"/> by at most <paramref name="step"/> towards <paramref name="target"/>.</summary>
    public void FadeTowards(float target, float step)
    {
        Opacity = Opacity < target ? MathF.Min(Opacity + step, target) : MathF.Max(Opacity - step, target);
        for (var i = 0; i < wornCount; i++) worn[i].SetOpacity(Opacity);
    }

    public void End(HashSet<Renderer> seeThrough)
    {
        for (var i = 0; i < wornCount; i++) seeThrough.Remove(worn[i].GiveBack());
        wornCount = 0;
        Occluder = null;
        Hides = false;
    }
}
