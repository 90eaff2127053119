using Engine;

namespace Game;

/// <summary>Builds the start-up scene's splash when it starts, which is after the start-up logic has set the SDK going.</summary>
public sealed class StartSplash : Behaviour
{
    protected override void OnStart() => StartScene.BuildSplash();
}
