using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Rendering;

namespace ThiefTown.Game.Characters;

/// <summary>
/// Moves one character under the joystick: turns it towards the stick relative to the main camera's
/// yaw and walks it forward at full speed for any deflection, with gravity, jumps and pushes.
/// Needs a <see cref="CharacterController"/> on the same object.
/// </summary>
public class MoveController : Behaviour
{
    private const float NORMALISE_EPSILON = 0.00001f;
    private const float PUSH_FROM_ABOVE = -0.3f;

    [SerializeField] private float _gravity = 15f;
    [SerializeField] private float _jumpSpeed = 4f;
    [SerializeField] private float _modulus = 1f;
    [SerializeField] private float _moveSpeed = 5f;
    [SerializeField] private float _turnSmoothTime = 0.1f;
    [SerializeField] private float _pushPower = 10f;
    [SerializeField] private float _minMoveStep = 0.25f;

    private Vector3 _moveDirection;
    private CharacterController? _controller;
    private float _turnSmoothVelocity;

    /// <summary>Base speed in metres per second.</summary>
    public float moveSpeed => _moveSpeed;

    /// <summary>Speed multiplier (vehicle or boost).</summary>
    public float modulus => _modulus;

    protected override void Awake() => _controller = GetComponent<CharacterController>();

    /// <summary>Turns and moves the character for this frame; answers whether it moved.</summary>
    public bool HandleMove(float horizontal, float vertical)
    {
        TurnAround(new Vector2(horizontal, vertical));
        float step = horizontal != 0f || vertical != 0f ? 1f : 0f;
        return ForwardMove(step);
    }

    public void SetBaseSpeed(float speed) => _moveSpeed = MathF.Max(speed, 0f);

    public void SetSpeedModulus(float speed) => _modulus = speed < 0f ? 1f : speed;

    public void TurnAround(Vector2 input)
    {
        // The normalised stick is either zero or of length 1: only a centred stick keeps the heading.
        if (new Vector3(input.X, 0f, input.Y).Length() < NORMALISE_EPSILON) return;

        float cameraYaw = 0f;
        var main = Camera.main;
        if (main != null) cameraYaw = main.transform.eulerAngles.Y;
        float target = MathF.Atan2(input.X, input.Y) * (180f / MathF.PI) + cameraYaw;
        float current = transform.eulerAngles.Y;
        float difference = MathUtil.Wrap360(target - current);
        if (difference > 180f) difference -= 360f;
        float yaw = MathUtil.SmoothDamp(current, current + difference, ref _turnSmoothVelocity, _turnSmoothTime, Time.deltaTime);
        transform.rotation = MathUtil.Euler(0f, yaw, 0f);
    }

    public bool ForwardMove(float moveStep)
    {
        var controller = _controller;
        if (controller == null) return false;
        bool grounded = controller.isGrounded;
        if (moveStep < _minMoveStep && grounded) return false;
        if (grounded)
        {
            _moveDirection = transform.forward * moveStep;
            if (InputState.GetKeyDown(KeyCode.Space)) _moveDirection.Y = _jumpSpeed;
        }
        _moveDirection.Y -= _gravity * Time.deltaTime;
        controller.Move(_moveDirection * (_moveSpeed * _modulus * Time.deltaTime));
        return true;
    }

    protected override void OnControllerColliderHit(ControllerColliderHit hit)
    {
        if (_pushPower <= 0f) return;
        var body = hit.rigidbody;
        if (body == null || body.isKinematic) return;
        if (hit.moveDirection.Y < PUSH_FROM_ABOVE) return;
        body.velocity = new Vector3(hit.moveDirection.X, 0f, hit.moveDirection.Z) * _pushPower;
    }
}
