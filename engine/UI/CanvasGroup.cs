namespace TidyRooms.Engine;

/// <summary>
/// Settings for a whole UI subtree: an alpha that multiplies down the tree, whether its controls
/// respond, and whether it can be hit by the pointer at all.
/// </summary>
public sealed class CanvasGroup : Behaviour, IFadable
{
    private float alphaField = 1f;

    public float alpha
    {
        get => alphaField;
        set => alphaField = Mathf.Clamp01(value);
    }

    public bool interactable { get; set; } = true;

    /// <summary>False hides the subtree from hit tests, so the pointer reaches what lies below.</summary>
    public bool blocksRaycasts { get; set; } = true;

    /// <summary>True makes this group start afresh instead of combining with the groups above it.</summary>
    public bool ignoreParentGroups { get; set; }
}

/// <summary>What the canvas groups above an object add up to.</summary>
internal readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static readonly GroupState None = new(1f, true, true);

    public GroupState Apply(CanvasGroup g) => g.ignoreParentGroups
        ? new GroupState(g.alpha, g.interactable, g.blocksRaycasts)
        : new GroupState(Alpha * g.alpha, Interactable && g.interactable, BlocksRaycasts && g.blocksRaycasts);

    /// <summary>The combined state at an object, up to the first group that ignores its parents.</summary>
    public static GroupState At(Transform? t)
    {
        if (t is null) return None;
        var g = EnabledGroup(t.gameObject);
        if (g is { ignoreParentGroups: true }) return None.Apply(g);
        var above = At(t.parent);
        return g is null ? above : above.Apply(g);
    }

    public static CanvasGroup? EnabledGroup(GameObject go)
    {
        var g = go.GetComponent<CanvasGroup>();
        return g is not null && g.enabled ? g : null;
    }
}
