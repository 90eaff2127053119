namespace Engine;

/// <summary>
/// Builds the navigation mesh of the level from the floors and obstacles below it when it wakes
/// (objects switched off in the scene are left out) and makes it the mesh agents walk on.
/// </summary>
public sealed class NavMeshSurface : Behaviour
{
    [field: Serialized] public float AgentRadius { get; set; } = 0.4f;

    [field: Serialized] public float Height { get; set; }

    public NavMesh? Mesh { get; private set; }

    public NavMesh Build()
    {
        var source = new NavMeshSource { AgentRadius = AgentRadius, Height = Height };
        foreach (var floor in SceneObject.GetComponentsInChildren<NavFloor>(includeInactive: true))
        {
            if (Included(floor))
            {
                source.Floors.Add(floor.WorldOutline());
            }
        }

        foreach (var obstacle in SceneObject.GetComponentsInChildren<NavObstacle>(includeInactive: true))
        {
            if (Included(obstacle))
            {
                source.Obstacles.Add(obstacle.WorldOutline());
            }
        }

        Mesh = NavMeshBuilder.Build(source);
        NavigationSystem.Current.Mesh = Mesh;
        return Mesh;
    }

    protected internal override void OnCreate() => Build();

    protected internal override void OnDestroyed()
    {
        if (Runtime.FindSystem<NavigationSystem>() is { } nav && nav.Mesh == Mesh)
        {
            nav.Mesh = null;
        }
    }

    // Children are still waking when this runs, so look at the objects' own flags up to here.
    private bool Included(Behaviour b)
    {
        if (!b.Enabled)
        {
            return false;
        }

        for (var t = b.Transform; t is not null && t != Transform; t = t.Parent)
        {
            if (!t.SceneObject.ActiveSelf)
            {
                return false;
            }
        }

        return true;
    }
}
