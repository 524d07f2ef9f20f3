/*
 * Plays a short coin animation on unscaled time, so a changed game speed does not affect it:
 * `Start` collects the child images once, and `Update` moves and fades them until the object
 * destroys itself.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The reward effect: the child coins rise and fade, then the burst removes itself.</summary>
public sealed class CoinBurst : Behaviour
{
    public const float Lifetime = 1.5f;
    public const float RiseSpeed = 220f;

    /// <summary>
    /// A child without an image leaves a null slot, which `Update` skips.
    /// </summary>
    private Image?[] coins = [];
    private float age;

    protected override void Start()
    {
        coins = new Image?[Transform.ChildCount];
        for (var i = 0; i < coins.Length; i++)
        {
            coins[i] = Transform.GetChild(i).SceneObject.GetComponent<Image>();
        }
    }

    protected override void Update()
    {
        var dt = GameTime.UnscaledDelta;
        age += dt;
        // Falls evenly from 1 to 0: at 0.75 s it is 0.5. The clamp holds it at 0 if the last frame
        // overshoots.
        var alpha = Math.Clamp(1f - (age / Lifetime), 0f, 1f);
        for (var i = 0; i < coins.Length; i++)
        {
            if (coins[i] is not { } coin)
            {
                continue;
            }

            // The child index varies the speed so the coins spread out: 220, 242, 264 and 286
            // units per second, then again from 220.
            coin.Transform.LocalPosition += new Vector3(0f, RiseSpeed * dt * (1f + (0.1f * (i % 4))), 0f);
            var c = coin.Color;
            coin.Color = new Color(c.R, c.G, c.B, alpha);
        }

        if (age >= Lifetime)
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
