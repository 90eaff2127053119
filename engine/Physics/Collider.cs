namespace Engine;

/// <summary>Base of every collider; the physics module gives it shape and contacts.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>Triggers report contacts; solid colliders also block movers.</summary>
    [field: SerializeField] public bool IsTrigger { get; set; }
}
