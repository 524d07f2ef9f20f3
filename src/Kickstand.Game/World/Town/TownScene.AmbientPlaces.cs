/*
 * Builds the fixed places of the ambient scenery: the parking lot and yard with their alternative
 * layouts, the free-ride ramps, the turbines, the highway tunnel, the pig farm, the cart pen, the
 * signpost and the controls hint. Several share one pattern: a behaviour sits on its own object,
 * and a trigger made by SceneCall.Trigger, directly or through Gate, names the operation to call
 * on it. Content that should appear later is created inactive under an active holder. Where a
 * behaviour works on child objects, it is attached after they have been made.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

public static partial class TownScene
{
    public const string HintText = "W / S: throttle and brake,  A / D: steer,  Space / Shift: lean back / forward,  E / Q: gears,  R: reset";

    /// <summary>The parking layouts and yard layouts, redrawn by triggers on the link road, far from both.</summary>
    private static void Variants()
    {
        var lot = new SceneObject("parkinglot");
        lot.Transform.Position = ParkingLot;
        // The slab's top lies 0.01 above the lot's origin, since its centre is at −0.04 and it is
        // 0.1 thick.
        AmbientShapes.Part(lot.Transform, "asphalt", PrimitiveType.Cube, new Vector3(0f, -0.04f, 0f), new Vector3(60f, 0.1f, 50f), new Color(0.25f, 0.25f, 0.27f));
        var autot = new SceneObject("randomautot");
        autot.Transform.Position = ParkingLot;
        for (var layout = 0; layout < randomautot.Layouts; layout++)
        {
            var rows = new SceneObject("layout" + layout);
            rows.Transform.SetParent(autot.Transform, false);
            // Layout 0 has 6 cars, layout 1 has 9 and layout 2 would have 12.
            for (var i = 0; i < 6 + (layout * 3); i++)
            {
                // Cars fill one row position after another, 3 + layout of them, before moving to
                // the next column. In layout 1, car 5 has row 5 % 4 = 1 and column 5 / 4 = 1, so
                // it stands at x = −24 + 8 + 2 = −14 and z = −18 + 9 = −9. The column relies on
                // integer division.
                var row = i % (3 + layout);
                var spot = new Vector3(-24f + ((i / (3 + layout)) * 8f) + layout * 2f, 0f, -18f + (row * 9f));
                Parked(rows.Transform, spot, layout == 1 ? 0f : 90f, i + layout);
            }

            // Every layout starts hidden, and its child index equals its layout number because the
            // loop adds them in order.
            rows.SetActive(false);
        }

        autot.AddComponent<randomautot>();

        var jutut = new SceneObject("randomjutut");
        jutut.Transform.Position = Yard;
        for (var layout = 0; layout < randomjutut.Layouts; layout++)
        {
            var things = new SceneObject("yard" + layout);
            things.Transform.SetParent(jutut.Transform, false);
            for (var i = 0; i < 4 + layout; i++)
            {
                // Successive items are 1.7 radians apart, and the layout number shifts the
                // starting angle. The x radius depends on the layout but the z radius on the item,
                // so the things scatter instead of forming a circle.
                var a = (i * 1.7f) + layout;
                var at = new Vector3(MathF.Cos(a) * (6f + layout), 0f, MathF.Sin(a) * (6f + i));
                // Every third item is a cube and the others are cylinders. The same test picks the
                // shape in the next statement, so the two have to change together.
                var size = (i + layout) % 3 == 0 ? new Vector3(1.2f, 1.2f, 1.2f) : new Vector3(0.8f, 1.4f, 0.8f);
                var crate = AmbientShapes.Part(things.Transform, "crate", (i + layout) % 3 == 0 ? PrimitiveType.Cube : PrimitiveType.Cylinder,
                    at + new Vector3(0f, size.Y * 0.5f, 0f), size, new Color(0.55f + (0.05f * layout), 0.4f, 0.2f));
                crate.AddComponent<BoxCollider>();
            }

            things.SetActive(false);
        }

        jutut.AddComponent<randomjutut>();
        // Both triggers span the street at x = 180, 20 m apart, so riding along it passes them one
        // after the other. Using nameof keeps the operation names valid if the methods are
        // renamed.
        SceneCall.Trigger("redrawparking", new Vector3(180f, 1.5f, -300f), new Vector3(StreetWidth, 3f, 2f), autot, nameof(randomautot.checknow));
        SceneCall.Trigger("redrawyard", new Vector3(180f, 1.5f, -320f), new Vector3(StreetWidth, 3f, 2f), jutut, nameof(randomjutut.checknow));
    }

    /// <summary>
    /// The car's length lies along its local X, so yaw 90 turns it along Z. The paint index wraps,
    /// so n may be any non-negative number.
    /// </summary>
    private static void Parked(Transform parent, Vector3 at, float yaw, int n)
    {
        Color[] paints = [new(0.7f, 0.1f, 0.1f), new(0.1f, 0.2f, 0.55f), new(0.8f, 0.8f, 0.78f), new(0.15f, 0.15f, 0.15f)];
        var c = new SceneObject("parkedcar");
        c.Transform.SetParent(parent, false);
        c.Transform.LocalPosition = at;
        c.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        AmbientShapes.Part(c.Transform, "hull", PrimitiveType.Cube, new Vector3(0f, 0.75f, 0f), new Vector3(4.2f, 0.9f, 1.8f), paints[n % paints.Length]);
        AmbientShapes.Part(c.Transform, "cabin", PrimitiveType.Cube, new Vector3(0f, 1.45f, 0f), new Vector3(2.2f, 0.6f, 1.6f), new Color(0.2f, 0.25f, 0.3f));
        // One box on the root, from 0.1 to 1.5 m, covers the hull and most of the cabin.
        var box = c.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.8f, 0f);
        box.Size = new Vector3(4.2f, 1.4f, 1.8f);
    }

    /// <summary>`townmaster`: in free ride (level 0 or less) child 0 adds a jump line south of the town.</summary>
    private static void FreeRide()
    {
        var master = new SceneObject("townmaster");
        var content = new SceneObject("freeride");
        content.Transform.SetParent(master.Transform, false);
        var wood = Paint("freeramp", new Color(0.62f, 0.45f, 0.25f));
        // Ramp is given this list to collect what it builds, so the objects can be moved under the
        // free-ride holder afterwards.
        var unmerged = new List<SceneObject>();
        for (var i = 0; i < 3; i++)
        {
            Ramp(unmerged, new Vector3(-200f + (i * 40f), 0f, -250f), 6f, 8f, 18f, wood);
        }

        foreach (var o in unmerged)
        {
            // The world pose is kept because the ramps were laid out in world coordinates.
            o.Transform.SetParent(content.Transform, true);
        }

        // Hidden before townmaster is attached, so the ramps stay out of the world until they are
        // activated.
        content.SetActive(false);
        master.AddComponent<townmaster>();
    }

    private static void Turbines()
    {
        var white = new Color(0.92f, 0.93f, 0.95f);
        for (var i = 0; i < 3; i++)
        {
            // The towers stand 45 m apart in x and are staggered by 12 m in z.
            var foot = TurbineYard + new Vector3((i - 1) * 45f, 0f, i * 12f);
            var tower = AmbientShapes.Part(null, "turbine", PrimitiveType.Cylinder, foot + new Vector3(0f, 20f, 0f), new Vector3(2f, 20f, 2f), white);
            tower.AddComponent<CapsuleCollider>();
            var rotor = new SceneObject("rotor");
            rotor.Transform.Position = foot + new Vector3(0f, 40f, -1.5f);
            // Rotors start at 0, 40 and 80 degrees, which splits the 120 degrees between blades
            // evenly and keeps the three turbines out of step.
            rotor.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 40f);
            for (var b = 0; b < 3; b++)
            {
                // The blade object turns about the hub and its shape is pushed out by half its
                // length, so the 16 m blade starts at the hub. At its lowest a tip is 40 − 16 = 24
                // m above the foot.
                var blade = new SceneObject("blade");
                blade.Transform.SetParent(rotor.Transform, false);
                blade.Transform.LocalEulerAngles = new Vector3(0f, 0f, b * 120f);
                AmbientShapes.Part(blade.Transform, "bladeshape", PrimitiveType.Cube, new Vector3(0f, 8f, 0f), new Vector3(1.2f, 16f, 0.3f), white);
            }

            // One full turn in 4 s. The curve starts at this rotor's own angle and ends exactly
            // 360 degrees lower, so the loop has no visible jump; that is why each rotor needs its
            // own clip.
            var clip = new LegacyClip(animhiastaja.Clip, LegacyWrapMode.Loop)
                .SetCurve("", ClipProperty.LocalEulerZ, AnimationCurve.Linear(0f, i * 40f, 4f, (i * 40f) - 360f));
            var anim = rotor.AddComponent<LegacyAnimation>();
            anim.AddClip(animhiastaja.Clip, clip);
            rotor.AddComponent<animhiastaja>();
        }

        // The yard's two floodlights, off until the bike passes its gate.
        var lights = new SceneObject("turbinevarikko");
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var lamp = new SceneObject("yardlight");
            lamp.Transform.SetParent(lights.Transform, false);
            lamp.Transform.Position = TurbineYard + new Vector3(side * 30f, 8f, -20f);
            var light = lamp.AddComponent<Light>();
            light.Type = LightType.Point;
            light.Color = new Color(1f, 0.92f, 0.7f);
            light.Range = 40f;
            // Only the lamps are switched off; the holder stays active to receive the gate's call.
            lamp.SetActive(false);
        }

        lights.AddComponent<turbinevarikko>();
        Gate("turbinegate", TurbineYard + new Vector3(0f, 0f, -40f), lights, nameof(turbinevarikko.activatee));
    }

    // Two posts and a trigger between them that calls the operation when the bike rides through.
    private static void Gate(string name, Vector3 at, SceneObject target, string operation)
    {
        var post = new Color(0.4f, 0.3f, 0.2f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The posts' inner faces are 9.7 m apart, so the 9.4 m trigger below fits between
            // them. The gate spans X and is meant to be ridden through along Z.
            var p = AmbientShapes.Part(null, "gatepost", PrimitiveType.Cube, at + new Vector3(side * 5f, 1.25f, 0f), new Vector3(0.3f, 2.5f, 0.3f), post);
            p.AddComponent<BoxCollider>();
        }

        SceneCall.Trigger(name, at + new Vector3(0f, 1.5f, 0f), new Vector3(9.4f, 3f, 1f), target, operation);
    }

    private static void Tunnel()
    {
        var concrete = new Color(0.55f, 0.55f, 0.52f);
        var mid = TunnelX + (TunnelLength * 0.5f);
        // Puts the centre of each 1 m thick wall 1 m outside the highway's edge, leaving half a
        // metre between the road and the wall's inner face.
        var half = (HighwayWidth * 0.5f) + 1f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var wall = AmbientShapes.Part(null, "tunnelwall", PrimitiveType.Cube, new Vector3(mid, 3.5f, HighwayZ + (side * half)), new Vector3(TunnelLength, 7f, 1f), concrete);
            wall.AddComponent<BoxCollider>();
        }

        // The underside is at 7.4 − 0.4 = 7.0, level with the wall tops, and the extra metre of
        // width reaches the walls' outer faces.
        var roof = AmbientShapes.Part(null, "tunnelroof", PrimitiveType.Cube, new Vector3(mid, 7.4f, HighwayZ), new Vector3(TunnelLength, 0.8f, (half * 2f) + 1f), concrete);
        roof.AddComponent<BoxCollider>();
        var entry = new SceneObject("tunneliin");
        entry.AddComponent<tunneliin>().autot = AmbientShapes.Convoy;
        // Covers only the half of the highway below HighwayZ, the eastbound side, so traffic in
        // the westbound lanes does not cross it.
        SceneCall.Trigger("tunnelentry", new Vector3(TunnelX, 2f, HighwayZ - (HighwayWidth * 0.25f)), new Vector3(2f, 4f, HighwayWidth * 0.5f), entry, nameof(tunneliin.hitnow));
        // An empty marker 150 m past the tunnel's far end, at x = 1710, in the nearer westbound
        // lane. No reference is kept here, so its name is what other code must find it by.
        new SceneObject("carplace").Transform.Position = new Vector3(TunnelX + TunnelLength + 150f, 0f, HighwayZ + 6f);
    }

    private static void FarmPigs()
    {
        var barn = AmbientShapes.Part(null, "barn", PrimitiveType.Cube, Farm + new Vector3(0f, 4f, 20f), new Vector3(24f, 8f, 14f), new Color(0.6f, 0.15f, 0.12f));
        barn.AddComponent<BoxCollider>();
        var fence = new Color(0.75f, 0.7f, 0.6f);
        // Three sides of a 30 m square: the back at z = 0 and the sides at x = ±15. The front at z
        // = −30 is left open for the gate.
        foreach (var (x, z, w, d) in (ReadOnlySpan<(float, float, float, float)>)[(0f, 0f, 30f, 0.2f), (-15f, -15f, 0.2f, 30f), (15f, -15f, 0.2f, 30f)])
        {
            var f = AmbientShapes.Part(null, "fence", PrimitiveType.Cube, Farm + new Vector3(x, 0.6f, z), new Vector3(w, 1.2f, d), fence);
            f.AddComponent<BoxCollider>();
        }

        var farm = new SceneObject("sikalaan");
        farm.AddComponent<sikalaan>().pigsss = AmbientShapes.Pigs;
        Gate("farmgate", Farm + new Vector3(0f, 0f, -30f), farm, nameof(sikalaan.hitnow));
        // A named marker inside the pen, 12 m in front of its back fence.
        new SceneObject("pigplace").Transform.Position = Farm + new Vector3(-3f, 0.05f, -12f);
    }

    private static void Cart()
    {
        var wall = new Color(0.5f, 0.5f, 0.5f);
        // Four walls close a pen of 60 by 40 m with no opening, so the cart is kept inside.
        foreach (var (x, z, w, d) in (ReadOnlySpan<(float, float, float, float)>)[(0f, 20f, 60f, 0.5f), (0f, -20f, 60f, 0.5f), (30f, 0f, 0.5f, 40f), (-30f, 0f, 0.5f, 40f)])
        {
            var o = AmbientShapes.Part(null, "penwall", PrimitiveType.Cube, CartPen + new Vector3(x, 0.5f, z), new Vector3(w, 1f, d), wall);
            o.AddComponent<BoxCollider>();
        }

        var cart = AmbientShapes.Part(null, "cart", PrimitiveType.Cube, CartPen + new Vector3(0f, 0.6f, 0f), new Vector3(2f, 1f, 1.2f), new Color(0.9f, 0.55f, 0.1f));
        cart.AddComponent<BoxCollider>();
        var body = cart.AddComponent<RigidBody>();
        body.Mass = 5f;
        body.Drag = 0.5f;
        // Keeps the cart from tipping over while leaving it free to turn about the vertical axis.
        body.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        cart.AddComponent<liikkuvakohde>().vaarasuunta = 1;
    }

    private static void Signpost()
    {
        var sign = new SceneObject("tyontopiste");
        // Taken from the component's own Place, so the sign and its behaviour agree on the
        // position.
        sign.Transform.Position = tyontopiste.Place;
        AmbientShapes.Part(sign.Transform, "signplate", PrimitiveType.Cube, new Vector3(0f, 1.6f, 0f), new Vector3(1.6f, 0.6f, 0.06f), new Color(0.1f, 0.4f, 0.8f));
        AmbientShapes.Part(sign.Transform, "signpole", PrimitiveType.Cylinder, new Vector3(0f, 0.4f, 0f), new Vector3(0.1f, 1.4f, 0.1f), new Color(0.6f, 0.6f, 0.6f));
        sign.AddComponent<tyontopiste>();
    }

    /// <summary>The one-time hint: the controls and a close button, until closed once.</summary>
    private static void Hint()
    {
        // Throws if no object called "Canvas" exists yet, which is why the order of building
        // matters.
        var canvas = SceneObject.Find("Canvas")!.Transform;
        var panel = Backdrop("move", canvas, HudCorner.Top, new Vector2(640f, 520f), new Vector2(960f, 64f));
        // Shifted left to leave room for the close button at the right edge.
        Label(panel.Transform, "movetext", HintText, 18).Transform.LocalPosition = new Vector3(-24f, 0f, 0f);
        var close = Button("moveclose", panel.Transform, HudCorner.Top, Vector2.Zero, new Vector2(44f, 44f), "X", GameMenuPanel.RowColor);
        var at = close.GetComponent<RectTransform>()!;
        // Replaces the corner anchoring given by Button with the middle of the panel's right edge.
        // The position set next is measured from these anchors, so it puts the button 30 units
        // inward.
        at.AnchorMin = at.AnchorMax = new Vector2(1f, 0.5f);
        at.AnchoredPosition = new Vector2(-30f, 0f);
        // The button's click is sent to clickme on the panel, so the panel must carry a move
        // component, attached next.
        SceneCall.Wire(close.SceneObject, panel.SceneObject, nameof(move.clickme));
        panel.SceneObject.AddComponent<move>();
    }
}
