namespace Kickstand.Engine;

/// <summary>
/// Ready-made controllers for the humanoid rig, with the parameter and state names the game's characters use. Each
/// call builds a new controller; build one per kind of character and share it between instances.
/// </summary>
public static class HumanoidControllers
{
    /// <summary>
    /// A rider on a moped: floats "speed" and "right" (steering, −1..1), bool "grounded". "Ride" sits and leans;
    /// "Air" rises off the seat while not grounded.
    /// </summary>
    public static AnimatorController Rider()
    {
        var c = new AnimatorController("Rider")
            .AddFloat("speed")
            .AddFloat("right")
            .AddBool("grounded", true);
        var layer = c.AddLayer("Base Layer");
        var ride = layer.AddState("Ride", HumanoidMotions.Sit());
        var air = layer.AddState("Air", HumanoidMotions.SitRaised());
        ride.AddTransition(air).When("grounded", AnimatorConditionMode.IfNot).Over(0.25f);
        air.AddTransition(ride).When("grounded", AnimatorConditionMode.If).Over(0.15f);
        return c;
    }

    /// <summary>A pedestrian: float "Forward" (0 stands, 0.5 walks, 1 runs) on one "Locomotion" state.</summary>
    public static AnimatorController Pedestrian()
    {
        var c = new AnimatorController("Pedestrian").AddFloat("Forward");
        c.AddLayer("Base Layer").AddState("Locomotion", HumanoidMotions.Locomotion());
        return c;
    }

    /// <summary>
    /// A walking character who can crouch, jump, fall, get up, and get on and off a bike. Parameters: "Forward",
    /// "Turn", "Jump", "JumpLeg", "Vertical", "BikeBackardZ", "PickBikeEuler" (floats), "Crouch", "OnGround",
    /// "InverseExit" (bools), "UpBike", "BehindBike", "Return" (triggers).
    /// </summary>
    public static AnimatorController Walker()
    {
        var c = new AnimatorController("Walker")
            .AddFloat("Forward")
            .AddFloat("Turn")
            .AddFloat("Jump")
            .AddFloat("JumpLeg")
            .AddFloat("Vertical", 1f)
            .AddFloat("BikeBackardZ")
            .AddFloat("PickBikeEuler")
            .AddBool("Crouch")
            .AddBool("OnGround", true)
            .AddBool("InverseExit")
            .AddTrigger("UpBike")
            .AddTrigger("BehindBike")
            .AddTrigger("Return");
        var layer = c.AddLayer("Base Layer");
        var grounded = layer.AddState("Grounded", HumanoidMotions.Locomotion());
        var crouching = layer.AddState("Crouching", HumanoidMotions.CrouchLocomotion());
        var airborne = layer.AddState("Airborne", HumanoidMotions.Airborne());
        var fromBelly = layer.AddState("GetUpFromBelly", HumanoidMotions.GetUpFromBelly());
        var fromBehind = layer.AddState("GetUpFromBehind", HumanoidMotions.GetUpFromBack());
        layer.AddState("EnterBike", HumanoidMotions.MountBike());
        layer.AddState("EnterBikeMirroe", HumanoidMotions.MountBike(mirrored: true));
        var exit = layer.AddState("ExitVehicle", HumanoidMotions.Dismount());
        var jumpOff = layer.AddState("JumpBike", HumanoidMotions.JumpOff());
        var liftTop = layer.AddState("PickUpFromTop", HumanoidMotions.CrouchLocomotion());
        var liftBehind = layer.AddState("PickUpFromBehind", HumanoidMotions.CrouchLocomotion());

        grounded.AddTransition(crouching).When("Crouch", AnimatorConditionMode.If).Over(0.2f);
        crouching.AddTransition(grounded).When("Crouch", AnimatorConditionMode.IfNot).Over(0.25f);
        grounded.AddTransition(airborne).When("OnGround", AnimatorConditionMode.IfNot).Over(0.15f);
        crouching.AddTransition(airborne).When("OnGround", AnimatorConditionMode.IfNot).Over(0.15f);
        airborne.AddTransition(grounded).When("OnGround", AnimatorConditionMode.If).Over(0.12f);
        fromBelly.AddTransition(grounded).AfterExitTime(1f).Over(0.25f);
        fromBehind.AddTransition(grounded).AfterExitTime(1f).Over(0.25f);
        exit.AddTransition(grounded).AfterExitTime(1f).Over(0.2f);
        jumpOff.AddTransition(airborne).AfterExitTime(1f).Over(0.2f);
        grounded.AddTransition(liftTop).When("UpBike", AnimatorConditionMode.If).Over(0.3f);
        grounded.AddTransition(liftBehind).When("BehindBike", AnimatorConditionMode.If).Over(0.3f);
        liftTop.AddTransition(grounded).When("Return", AnimatorConditionMode.If).Over(0.3f);
        liftBehind.AddTransition(grounded).When("Return", AnimatorConditionMode.If).Over(0.3f);
        return c;
    }
}
