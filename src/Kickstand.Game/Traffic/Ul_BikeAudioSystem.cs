using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The motorbike's engine loop: plays whenever the bike comes into play, its pitch following the gearbox's engine speed.</summary>
public sealed class Ul_BikeAudioSystem : Behaviour
{
    public AudioSource? audiosource;
    public float PitchModifier = 0.5f;
    public float PitchMultiplier = 100f;
    public UL_MotorCycleController? motorCycleController;
    public Ul_MotorCycleGearShift? gearShift;

    protected override void Awake()
    {
        audiosource = GetComponent<AudioSource>();
        motorCycleController = GetComponent<UL_MotorCycleController>();
        gearShift = GetComponent<Ul_MotorCycleGearShift>();
        if (audiosource is null)
        {
            Log.Warning($"{SceneObject.Name} (Ul_BikeAudioSystem): no AudioSource on the object; the engine is silent");
        }
    }

    // A pooled bike is heard again each time it is placed.
    protected override void OnEnable()
    {
        if (audiosource is not null && !audiosource.IsPlaying)
        {
            audiosource.Play();
        }
    }

    protected override void FixedUpdate()
    {
        if (audiosource is not null && gearShift is not null)
        {
            audiosource.Pitch = PitchModifier + (gearShift.EngineRpm / PitchMultiplier);
        }
    }
}
