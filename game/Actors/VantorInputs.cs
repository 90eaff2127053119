/*
 * Stands between the input source and ThirdPersonController: movement is stored until the
 * controller reads it, while look input is pushed to the controller at once.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>Holds the player's current move input and passes look input on to the controller.</summary>
public sealed class VantorInputs : Behaviour
{
    public Vector2 move;
    public Vector2 look;
    public bool sprint;
    public bool analogMovement;
    public bool cursorLocked = true;
    public bool cursorInputForLook = true;
    public ThirdPersonController? controller;

    public void MoveInput(Vector2 newMoveDirection) => move = newMoveDirection;

    public void LookInput(Vector2 newLookDirection)
    {
        look = newLookDirection;
        controller?.ChangeDeltaRot(newLookDirection);
        // Cleared because the delta has already been added to the controller's offset; it is not a
        // held direction.
        look = Vector2.Zero;
    }

    public void OnMove(Vector2 value) => MoveInput(value);

    public void OnLook(Vector2 value)
    {
        if (cursorInputForLook)
        {
            LookInput(value);
        }
    }

    protected override void OnCreate() => controller = GetComponent<ThirdPersonController>();
}
