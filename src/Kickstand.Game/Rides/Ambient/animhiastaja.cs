using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A wind turbine: plays its rotor clip at a fifth of its speed.</summary>
#pragma warning disable CS8981
public sealed class animhiastaja : Behaviour
#pragma warning restore CS8981
{
    public const string Clip = "Anim_WindTurbine_Play";
    public const float Speed = 0.2f;

    protected override void Awake()
    {
        if (GetComponent<LegacyAnimation>()?[Clip] is { } state)
        {
            state.Speed = Speed;
        }
        else
        {
            Log.Warning($"{Name} (animhiastaja): no clip \"{Clip}\"");
        }
    }
}
