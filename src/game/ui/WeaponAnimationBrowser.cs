using GaleBlade.Engine;

/// <summary>
/// A development panel: one button per animation clip, in three columns, each of which plays its clip
/// on a preview character from the default pose. The preview's controller has a state named like each clip.
/// </summary>
public sealed class WeaponAnimationBrowser : Behaviour
{
    const float ColumnSpacing = 160f;
    const float RowSpacing = 30f;

    public Animator? previewAnim;
    /// <summary>A button with a text label among its children, placed where the first column's first button goes; it stays hidden as the template.</summary>
    public SceneObject? prefabButton;
    /// <summary>A part of the clip names that the labels leave out.</summary>
    public string replaceName = "";
    public AnimationClip[] line1_anims = [];
    public AnimationClip[] line2_anims = [];
    public AnimationClip[] line3_anims = [];

    protected override void OnStart()
    {
        if (prefabButton is null) return;
        prefabButton.SetActive(false);
        Column(line1_anims, 0);
        Column(line2_anims, 1);
        Column(line3_anims, 2);
    }

    void Column(AnimationClip[] anims, int Xindex)
    {
        for (var i = 0; i < anims.Length; i++) ButtonInstantiate(anims[i], Xindex, i);
    }

    public void ButtonInstantiate(AnimationClip anim, int Xindex, int Yindex)
    {
        var offset = new Vector3(ColumnSpacing * Xindex, -RowSpacing * Yindex, 0f);
        var copy = SceneObject.Instantiate(prefabButton!, prefabButton!.Node.Position + offset, Quaternion.Identity);
        copy.Node.SetParent(Node, keepWorld: true);
        // Interface layout follows the rectangle, not the node: the same offset goes there, y up.
        if (copy.GetComponent<RectNode>() is { } rect && prefabButton.GetComponent<RectNode>() is { } template)
        {
            rect.AnchoredPosition = template.AnchoredPosition + new Vector2(offset.X, offset.Y);
        }

        var label = copy.GetComponentInChildren<TextLabel>(includeInactive: true);
        if (label is not null) label.Text = string.IsNullOrEmpty(replaceName) ? anim.Name : anim.Name.Replace(replaceName, "");

        var state = anim.Name;
        copy.GetComponent<Button>()?.Clicked += () => Preview(state);
        copy.SetActive(true);
    }

    void Preview(string state)
    {
        if (previewAnim is null) return;
        if (!previewAnim.HasState(state))
        {
            Log.Warning($"The preview has no state '{state}'.");
            return;
        }
        previewAnim.Rebind();
        previewAnim.Play(state);
    }
}
