using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The minus button of an engine-level row: lowers the level of the row it sits on.</summary>
#pragma warning disable CS8981
public sealed class minuslevel : Behaviour
#pragma warning restore CS8981
{
    public void click() => Transform.Parent?.GetComponent<buyupgrade>()?.minuspower();
}
