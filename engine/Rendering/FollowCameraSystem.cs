namespace Engine;

/// <summary>Moves follow cameras last in the frame, after targets have been moved and turned.</summary>
public sealed class FollowCameraSystem : EngineSystem
{
    private readonly List<FollowCamera> cameras = [];

    public static FollowCameraSystem Current => Runtime.GetSystem<FollowCameraSystem>();

    internal void Add(FollowCamera c) => cameras.Add(c);

    internal void Remove(FollowCamera c) => cameras.Remove(c);

    protected internal override void OnLateUpdate()
    {
        var dt = Time.DeltaTime;
        for (var i = 0; i < cameras.Count; i++)
        {
            cameras[i].Follow(dt);
        }
    }

    protected internal override void OnShutdown() => cameras.Clear();
}
