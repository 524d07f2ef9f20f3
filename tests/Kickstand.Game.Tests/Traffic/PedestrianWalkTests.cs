using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Xunit.Abstractions;

namespace Kickstand.Game.Tests.Traffic;

public class PedestrianWalkTests(ITestOutputHelper output)
{
    private static readonly Vector3[] ThreeNodes = [new(0f, 0f, 0f), new(0f, 0f, 10f), new(0f, 0f, 20f)];

    [Fact]
    public void Diag()
    {
        using var f = new PedestrianFixture([ThreeNodes], player: new Vector3(0f, 0.5f, -40f), onlyKind: "Tall");
        for (var t = 21.9f; t < 22.6f; t += 0.02f)
        {
            f.Until(t);
            var w = f.Walker();
            output.WriteLine($"{t} {w.Transform.Position} {w.Transform.EulerAngles} tgt={w.target?.Name} d={w.UpdateDistance} ready={w.ready} act={w.SceneObject.ActiveSelf} fwd={w.anim?.GetFloat("Forward")} flip={w.flip} prev1={f.Node(0,1).GetComponent<ESHumanNode>()!.PreviousNode?.Name} next1={f.Node(0,1).GetComponent<ESHumanNode>()!.NextNode?.Name}");
        }
    }
}
