using Engine;

namespace Game.Tests.Level;

/// <summary>Runs an action once, in the first frame step in which its condition holds.</summary>
public sealed class Probe : Behaviour
{
    public Func<bool>? When;
    public Action? Do;

    public bool Done { get; private set; }

    protected override void OnUpdate()
    {
        if (!Done && When?.Invoke() == true)
        {
            Done = true;
            Do?.Invoke();
        }
    }
}
