/*
 * Holds the current mesh and the registered agents and advances them on update: agents step along
 * the mesh first, then overlapping pairs are pushed apart. Replacing the mesh notifies the
 * registered agents. Without a mesh, or when no time passes, nothing moves.
 */
namespace Engine;

/// <summary>The navigation module: the current mesh and the agents walking on it, moved after the behaviours' OnUpdate.</summary>
public sealed class NavigationSystem : EngineSystem
{
    private readonly List<NavAgent> agents = [];
    private NavMesh? mesh;

    public static NavigationSystem Current => Runtime.GetSystem<NavigationSystem>();

    public NavMesh? Mesh
    {
        get => mesh;
        set
        {
            // Stored before the loop, so an agent reading Mesh in OnMeshChanged sees the new
            // value, which may be null.
            mesh = value;
            foreach (var a in agents)
            {
                a.OnMeshChanged();
            }
        }
    }

    public IReadOnlyList<NavAgent> Agents => agents;

    internal void Add(NavAgent a) => agents.Add(a);

    internal void Remove(NavAgent a) => agents.Remove(a);

    protected internal override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (mesh is null || dt <= 0f)
        {
            return;
        }

        for (var i = 0; i < agents.Count; i++)
        {
            agents[i].Step(mesh, dt);
        }

        Separate(mesh);
    }

    // Agents that stand too close push each other apart (kept on the mesh), so they do not merge.
    private void Separate(NavMesh m)
    {
        for (var i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            if (!a.IsOnNavMesh)
            {
                continue;
            }

            for (var j = i + 1; j < agents.Count; j++)
            {
                var b = agents[j];
                if (!b.IsOnNavMesh)
                {
                    continue;
                }

                // Read again for each pair, since an earlier Nudge in this pass may have moved
                // either agent.
                var pa = a.Transform.Position;
                var pb = b.Transform.Position;
                var d = pb - pa;
                d.Y = 0f;
                var min = a.Radius + b.Radius;
                var dist2 = d.LengthSquared();
                // Nearly coincident agents are skipped: they give no usable direction, and dist
                // would be close to zero in the division below.
                if (dist2 >= min * min || dist2 < 1e-8f)
                {
                    continue;
                }

                var dist = MathF.Sqrt(dist2);
                // Each agent takes half the overlap: radii of 0.5 at distance 0.6 give 0.2 each
                // way.
                var push = d / dist * ((min - dist) * 0.5f);
                a.Nudge(m, -push);
                b.Nudge(m, push);
            }
        }
    }

    protected internal override void OnShutdown()
    {
        agents.Clear();
        mesh = null;
    }
}
