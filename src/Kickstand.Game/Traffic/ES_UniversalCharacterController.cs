/*
 * Holds the walker's settings and state, sets them up and switches between the first- and
 * third-person views. Awake fetches the components before it calls SwitchCharacterVeiws, which
 * needs the animator and picks the camera that the physics step steers by. StopCameraRender and
 * StartCameraRender only toggle the cameras and listeners through SetView, leaving m_Cam, avatar
 * and ragdolls alone. Update samples the crouch key each frame, while movement is worked out in
 * FixedUpdate.
 */
using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// A humanoid walked with keyboard and mouse on a character-controller capsule: walks, jumps, crouches, bobs its head
/// in first person and drives the walker animator. Only an object tagged "Player" reads input.
/// </summary>
public sealed partial class ES_UniversalCharacterController : Behaviour
{
    /// <summary>
    /// The physics step reads this directly, but cameras, avatar and ragdolls follow a change only
    /// when SwitchCharacterVeiws is called.
    /// </summary>
    public CharacterType GetCharacterType = CharacterType.ThirdPerson;
    public Transform? ThirdCam;
    public Transform? FirstCam;
    public List<MeshRenderer> FirstPersonBodyPartsMeshRender = [];
    public Transform? FirstPersonRagdollCollection;
    public Transform? ThirdPersonRagdollCollection;
    public Avatar? FirstPersonAvatar;
    public Avatar? ThirdPersonAvatar;
    /// <summary>
    /// True shuts input off: the axes read as 0 and the crouch key is no longer sampled.
    /// </summary>
    public bool ReturnControls;
    public float LastPosY;
    public float LastPosX;
    public bool JustLefttheground;
    public bool DoLerpBob = true;
    public float Bobcount;
    public float BobSpeed = 10f;
    public float BobCountModifier = 0.25f;
    public float MaxHeadBobX = 0.25f;
    public float MaxHeadBobY = 0.15f;
    public float LerpBobSpeed = 10f;
    public float AimAcurracy = 0.35f;
    public float HeadHieghtModifier = 0.15f;
    public float stepvariation;
    public float newstep;
    public float oldstep;
    public AnimationCurve? LerpBobAnimCurve;
    public float mytime;
    public float ReturnHeadheight;
    public float HeadHeight;
    public Vector3 me;
    public Keyframe animlength;
    public Vector3 LastBodyPos;
    public float m_RunCycleLegOffset = 0.2f;
    public bool m_Crouching;
    public float playerSpeed = 2f;
    public float jumpHeight = 1f;
    public CharacterController? controller;
    public Animator? m_Animator;
    public float senstivity = 5f;
    public float pre_mul;
    public Vector3 playerVelocity;
    public bool groundedPlayer;
    public bool InvertedMouse = true;
    public float FowardValue;
    public float TurnValue;
    public float gravityValue = -9.81f;
    public Vector3 m_Move;
    public Vector3 rotationlast;
    public Vector3 move;
    /// <summary>
    /// Set by SwitchCharacterVeiws. While null, movement follows the world's Z and X axes and there
    /// is no mouse look.
    /// </summary>
    public Transform? m_Cam;
    public Vector3 m_CamForward;
    public bool m_jump;
    public bool accuratecheckforgrounded;
    public float H;
    public float V;
    public bool crouch;
    public float m_CapsuleHeight;
    /// <summary>
    /// The running pitch, held within -65 to 65, unlike MouseX, which is replaced each time.
    /// </summary>
    public float MouseY;
    public float MouseX;
    public float sensorraduis = 0.5f;
    /// <summary>
    /// Length of the push sensor's sweep along the walker's up axis, starting at its position.
    /// </summary>
    public float sensorposmodifier = 0.5f;
    public Vector3 m_CapsuleCenter;
    public Vector3 BodyRotation;
    public Vector3 HeadRotation;
    public Vector3 BackUpFirtPos;
    /// <summary>
    /// The collider transform that made the walker back away; its distance decides when preventpush
    /// is released.
    /// </summary>
    public Transform? obj;
    public bool NeedsToRetrunHeight;
    /// <summary>
    /// While true, the input is replaced by a fixed backward one and the sensor accepts no new obj.
    /// </summary>
    public bool preventpush;

    /// <summary>
    /// One buffer shared by all walkers, so its contents mean something only between a query and
    /// the loop that reads it.
    /// </summary>
    private static readonly Collider[] Sensed = new Collider[16];

    protected override void Awake()
    {
        controller = GetComponent<CharacterController>();
        m_Animator = GetComponent<Animator>();
        rotationlast = Transform.EulerAngles;
        if (controller is not null)
        {
            m_CapsuleHeight = controller.Height;
            m_CapsuleCenter = controller.Center;
        }

        // Half the capsule is taken off the modifier: a height of 2 with the default 0.15 gives
        // -0.85. The capsule height must therefore be read first; without a controller the field's
        // own value is used.
        HeadHeight = ReturnHeadheight = HeadHieghtModifier - m_CapsuleHeight * 0.5f;
        if (GetCharacterType == CharacterType.FirstMan && FirstCam is not null)
        {
            BackUpFirtPos = FirstCam.LocalPosition;
        }

        if (LerpBobAnimCurve is { Length: > 0 } curve)
        {
            // Keeps the curve's last key; an empty or missing curve leaves animlength at its
            // default.
            animlength = curve.Keys[^1];
        }

        LastBodyPos = Transform.Position;
        // Comes after the animator look-up, as otherwise the avatar would not be applied.
        SwitchCharacterVeiws();
    }

    /// <summary>Turns on the configured view's camera, listener, ragdoll set and avatar; with a view object missing nothing changes.</summary>
    public void SwitchCharacterVeiws()
    {
        if (FirstCam is null || ThirdCam is null)
        {
            return;
        }

        var first = GetCharacterType == CharacterType.FirstMan;
        m_Cam = first ? FirstCam : ThirdCam;
        SetView(FirstCam, first);
        SetView(ThirdCam, !first);
        // The ragdoll sets are optional; a missing one is skipped without stopping the switch.
        FirstPersonRagdollCollection?.SceneObject.SetActive(first);
        ThirdPersonRagdollCollection?.SceneObject.SetActive(!first);
        var avatar = first ? FirstPersonAvatar : ThirdPersonAvatar;
        // Without an avatar for the view, the skeleton root stays unchanged too, so the two are
        // changed together.
        if (m_Animator is not null && avatar is not null)
        {
            m_Animator.Avatar = avatar;

            // The engine's animator drives the bones under one root: the active view's rig.
            m_Animator.SkeletonRoot = first ? FirstPersonRagdollCollection ?? m_Animator.SkeletonRoot : ThirdPersonRagdollCollection ?? m_Animator.SkeletonRoot;
        }
    }

    /// <summary>Both cameras and listeners off (the character mounts a vehicle).</summary>
    public void StopCameraRender()
    {
        if (FirstCam is null || ThirdCam is null)
        {
            return;
        }

        SetView(FirstCam, false);
        SetView(ThirdCam, false);
    }

    /// <summary>The configured view's camera and listener on, the other's off (the character dismounts).</summary>
    public void StartCameraRender()
    {
        if (FirstCam is null || ThirdCam is null)
        {
            return;
        }

        var first = GetCharacterType == CharacterType.FirstMan;
        SetView(FirstCam, first);
        SetView(ThirdCam, !first);
    }

    /// <summary>
    /// Coroutine that ends the backing away after t seconds, whatever the distance to obj. obj
    /// itself is kept, and the sensor may set the flag again on its next hit.
    /// </summary>
    public IEnumerator ReturnInput(float t)
    {
        yield return Wait.Seconds(t);
        preventpush = false;
    }

    public void GetLastHeadPos() => LastBodyPos = Transform.Position;

    protected override void Update()
    {
        // While controls are off, crouch keeps its last value rather than falling back to false.
        if (!ReturnControls)
        {
            crouch = Input.GetKey(Key.C);
        }
    }

    /// <summary>
    /// Switches the components, not the object, so the view's transform stays usable for steering.
    /// Either component may be missing.
    /// </summary>
    private static void SetView(Transform view, bool on)
    {
        if (view.SceneObject.GetComponent<Camera>() is { } cam)
        {
            cam.Enabled = on;
        }

        if (view.SceneObject.GetComponent<AudioListener>() is { } listener)
        {
            listener.Enabled = on;
        }
    }
}
