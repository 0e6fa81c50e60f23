namespace Hearthside.Game.Packages;

/// <summary>
/// A camera that follows a target from behind and above. With <see cref="followActiveCharacter"/> it
/// follows whichever walking character is active. The mouse (right button held, or left button away
/// from the HUD) and the right stick orbit it; it pulls in front of walls between it and the target.
/// </summary>
public sealed class FollowCamera : ScriptComponent
{
    public Transform? target;

    /// <summary>Follow the active walking character, whoever it is, instead of a fixed target.</summary>
    public bool followActiveCharacter;

    /// <summary>Follow dogs only (the dog's own camera) when following the active character.</summary>
    public bool dogsOnly;

    public float distance = 4.6f;
    public float height = 1.6f;
    public float pitch = 16f;
    public float yaw;
    public float smoothing = 8f;
    public float orbitSpeed = 3f;

    /// <summary>Keep behind the target's heading when the player is not orbiting (for car cameras).</summary>
    public bool stayBehind;

    /// <summary>The view indoors: steeper and further, over the walls.</summary>
    public float indoorPitch = 66f;

    public float indoorDistance = 8f;

    /// <summary>The scene's buildings, set by the scene that builds the camera; none: always outdoors.</summary>
    public IIndoorGuide? indoors;

    private bool _placed;
    private float _indoorBlend;

    public void SetTarget(Transform? newTarget)
    {
        target = newTarget;
        _placed = false;
    }

    protected override void OnEnable() => _placed = false;

    protected override void LateUpdate()
    {
        if (followActiveCharacter)
        {
            var found = FindActiveCharacter();
            if (found != null && found != target)
            {
                target = found;
                yaw = MathUtil.ToEuler(found.Rotation).Y;
                _placed = false;
            }
        }

        if (target == null || !target.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        // The mouse turns the view only while a button is held off the HUD; the right stick always does.
        var dragging = GameInput.GetPointerButton(1) || (GameInput.GetPointerButton(0) && !EventSystem.PointerOverUi);
        var mx = dragging ? GameInput.GetAxis("Mouse X") : Runtime.Input.RightStick.X;
        var my = dragging ? GameInput.GetAxis("Mouse Y") : Runtime.Input.RightStick.Y;
        var orbiting = MathF.Abs(mx) + MathF.Abs(my) > 0.01f;
        yaw += mx * orbitSpeed;
        pitch = Math.Clamp(pitch - (my * orbitSpeed), -5f, 60f);

        if (stayBehind && !orbiting)
        {
            var heading = MathUtil.ToEuler(target.Rotation).Y;
            var d = MathUtil.DeltaAngle(yaw, heading);
            yaw += d * MathF.Min(1f, 2.5f * GameTime.DeltaTime);
        }

        var focus = target.Position + new Vector3(0, height, 0);
        var inside = indoors?.IsIndoors(target.Position) ?? false;
        if (followActiveCharacter)
        {
            indoors?.ReportFocus(target.Position);
        }

        // Indoors the roof lifts away and the view looks down into the room from above the walls.
        _indoorBlend = MoveTowards(_indoorBlend, inside ? 1f : 0f, 2.5f * GameTime.DeltaTime);
        var usePitch = pitch + ((indoorPitch - pitch) * _indoorBlend);
        var useDistance = distance + ((indoorDistance - distance) * _indoorBlend);
        var rot = MathUtil.Euler(usePitch, yaw, 0);
        var back = Vector3.Transform(-Vector3.UnitZ, rot);
        var want = useDistance;
        if (!inside && WorldPhysics.Raycast(focus, back, out var hit, useDistance, Layers.DefaultRaycastMask, hitTriggers: false)
            && hit.Collider.AttachedRigidbody == null)
        {
            want = MathF.Max(0.6f, hit.Distance - 0.25f);
        }

        var goal = focus + (back * want);
        var k = _placed ? MathF.Min(1f, smoothing * GameTime.DeltaTime) : 1f;
        Transform.Position = Vector3.Lerp(Transform.Position, goal, k);
        Transform.LookAt(focus);
        _placed = true;
    }

    private static float MoveTowards(float a, float b, float d) => MathF.Abs(b - a) <= d ? b : a + (MathF.Sign(b - a) * d);

    private Transform? FindActiveCharacter()
    {
        if (target != null && target.SceneObject.ActiveInHierarchy && target.SceneObject.GetComponent<ThirdPersonController>() is { } tc && tc.IsActiveAndEnabled && (!dogsOnly || tc is DogController))
        {
            return target;
        }

        // The characters enabled now, not a search of the scene: this runs every frame.
        var enabled = ThirdPersonController.EnabledCharacters;
        Transform? found = null;
        var stale = false;
        for (var i = 0; i < enabled.Count && found == null; i++)
        {
            var c = enabled[i];
            if (c.IsDestroyed)
            {
                stale = true;
            }
            else if (c.SceneObject.Runtime == Runtime && c.IsActiveAndEnabled && c.CompareTag("Player")
                && (!dogsOnly || c is DogController) && (dogsOnly || c is not DogController))
            {
                found = c.Transform;
            }
        }

        if (stale)
        {
            ThirdPersonController.ForgetStale();
        }

        return found;
    }
}
