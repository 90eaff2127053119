using System.Numerics;
using Engine;

namespace Game;

/// <summary>Moves the player's character over the ground relative to the camera and turns the camera target.</summary>
public sealed class ThirdPersonController : Behaviour
{
    public float MoveSpeed = 2f;
    public float SprintSpeed = 5.335f;
    public float RotationSmoothTime = 0.12f;
    public float SpeedChangeRate = 10f;
    public float FootstepAudioVolume = 0.5f;
    public float Gravity = -15f;
    public bool Grounded = true;
    public float GroundedOffset = -0.14f;
    public float GroundedRadius = 0.28f;
    public int GroundLayers;
    public SceneObject? CameraTarget;
    public float TopClamp = 70f;
    public float BottomClamp = -30f;
    public float CameraAngleOverride;
    public bool LockCameraPosition;
    public float cameraYaw;
    public float cameraPitch;
    public float speed;
    public float targetRotation;
    public float rotationVelocity;
    public float verticalVelocity;
    public Vector2 baseLook;
    public Vector2 lookOffset;
    public CharacterMover? mover;
    public SceneObject? mainCamera;
    public VantorInputs? inputs;
    public playerctr? player;
    public plrcatched? catchState;

    public void ChangeDeltaRot(Vector2 pDeltaRot)
    {
        _ = pDeltaRot;
    }
}
