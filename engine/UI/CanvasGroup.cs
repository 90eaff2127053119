namespace Engine;

/// <summary>Fades a subtree (alpha multiplies down the tree) and switches its interaction and hit testing.</summary>
public sealed class CanvasGroup : Behaviour
{
    [Serialized] private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => UiVersion.Set(ref alpha, Maths.Clamp01(value));
    }

    /// <summary>When false, buttons and other controls below do not react.</summary>
    [field: Serialized] public bool Interactable { get; set => UiVersion.Set(ref field, value); } = true;

    /// <summary>When false, nothing below is hit by the pointer; presses fall through.</summary>
    [field: Serialized] public bool BlocksHits { get; set => UiVersion.Set(ref field, value); } = true;

    /// <summary>Begin afresh here instead of combining with the groups above.</summary>
    [field: Serialized] public bool IgnoreParentGroups { get; set => UiVersion.Set(ref field, value); }
}
