/*
 * Checks the order in which behaviours get Update while others are disabled, destroyed, spawned or
 * enabled around them, between frames and in the middle of a step. The theory parses a small
 * script: Make builds labelled steppers, setup verbs run at once, and rules wait on a stepper
 * until its next Update. The steppers of a test write their labels to one shared journal, which is
 * cleared before the recorded frames and compared with the expected order. A second test puts 3000
 * steppers through bulk removal and rejoining.
 */
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Core;

/// <summary>
/// Behaviours step by execution order, then creation order, however they leave and rejoin the step lists. A scene is
/// "a b+ c-" (creation order; + runs after the default order, − before); the setup runs before frame 1, the "x does y"
/// rules fire inside x's Update in frame 2, and the expected Update order is frame 2 / frame 3.
/// </summary>
public class StepListOrderTests
{
    /// <summary>
    /// The rows pin down when a change made inside Update takes hold. Disabling works at once: "b
    /// disables d" drops d from frame 2, while "d disables b" comes after b has stepped and shows
    /// only in frame 3. Destroying waits: after "b destroys e", e still steps in frame 2. Enabled
    /// and spawned steppers join from the next frame, so "a enables c" gives "a b d e / a b c d e"
    /// although c's place lies after a.
    /// </summary>
    [Theory]
    [InlineData("a b c d e", "", "a b c d e / a b c d e")]
    [InlineData("a b c d e", "destroy c", "a b d e / a b d e")]
    [InlineData("a b c d e", "destroy a", "b c d e / b c d e")]
    [InlineData("a b c d e", "destroy e", "a b c d / a b c d")]
    [InlineData("a b c d e", "destroy a; destroy c; destroy e", "b d / b d")]
    [InlineData("a b c d e", "disable b; disable d", "a c e / a c e")]
    [InlineData("a b c d e", "disable d; disable b; enable d; enable b", "a b c d e / a b c d e")]
    [InlineData("a b c d e", "deactivate c; frame; activate c", "a b c d e / a b c d e")]
    [InlineData("a b c d e", "disable a; frame; enable a", "a b c d e / a b c d e")]
    [InlineData("a b c d e", "disable e; frame; enable e", "a b c d e / a b c d e")]
    [InlineData("a b+ c- d e+", "", "c a d b e / c a d b e")]
    [InlineData("a b+ c- d e+", "disable b; destroy c; frame; enable b", "a d b e / a d b e")]
    [InlineData("a b+ c- d e+", "spawn f-; spawn g+; spawn h", "c f a d h b e g / c f a d h b e g")]
    [InlineData("a b c d e", "b disables d", "a b c e / a b c e")]
    [InlineData("a b c d e", "d disables b", "a b c d e / a c d e")]
    [InlineData("a b c d e", "c destroys c", "a b c d e / a b d e")]
    [InlineData("a b c d e", "b destroys a; b destroys e", "a b c d e / b c d")]
    [InlineData("a b c d e", "disable c; a enables c", "a b d e / a b c d e")]
    [InlineData("a b c d e", "b disables c; d enables c", "a b d e / a b c d e")]
    [InlineData("a b c d e", "c disables c; c enables c", "a b c d e / a b c d e")]
    [InlineData("a b c d e", "b spawns f; d disables a", "a b c d e / b c d e f")]
    [InlineData("a b c- d e", "e spawns f-; a disables c", "c a b d e / f a b d e")]
    public void StepOrderHoldsAcrossRemovals(string scene, string script, string expected)
    {
        using var t = new TestRuntime();
        t.Runtime.SetExecutionOrder(typeof(EarlyStepper), -10);
        t.Runtime.SetExecutionOrder(typeof(LateStepper), 10);
        var steppers = new Dictionary<string, Stepper>();
        var journal = new List<string>();
        var rules = new List<(string Who, Action Rule)>();
        // Serves the scene builder, the setup verbs and the rules, so it can also run in the
        // middle of a step. The suffix picks the type and is cut from the label: "c-" becomes an
        // EarlyStepper that scripts call "c".
        void Make(string entry)
        {
            var label = entry.TrimEnd('+', '-');
            var o = new SceneObject(label);
            Stepper s = entry.EndsWith('-') ? o.AddComponent<EarlyStepper>() : entry.EndsWith('+') ? o.AddComponent<LateStepper>() : o.AddComponent<Stepper>();
            s.Label = label;
            s.Journal = journal;
            steppers[label] = s;
        }

        t.Runtime.SceneCatalog.Register(0, "s", () =>
        {
            foreach (var entry in scene.Split(' '))
            {
                Make(entry);
            }
        });
        t.Runtime.LoadSceneNow("s");
        t.Frame();

        foreach (var step in script.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var w = step.Split(' ');
            // Three words make a rule, such as "b disables d". One or two make a setup verb, such
            // as "frame" or "destroy c", which runs right here in script order.
            if (w.Length == 3)
            {
                var target = w[2];
                // The lambdas look up their target when they fire, not now. A verb other than the
                // three named ones, "spawns" in the rows above, builds a stepper from the target
                // text, suffix included.
                rules.Add((w[0], w[1] switch
                {
                    "disables" => () => steppers[target].Enabled = false,
                    "enables" => () => steppers[target].Enabled = true,
                    "destroys" => () => SceneObject.Destroy(steppers[target].SceneObject),
                    _ => () => Make(target),
                }));
                continue;
            }

            var who = w.Length > 1 ? w[1] : "";
            switch (w[0])
            {
                case "frame":
                    t.Frame();
                    break;
                case "destroy":
                    SceneObject.Destroy(steppers[who].SceneObject);
                    break;
                case "disable":
                    steppers[who].Enabled = false;
                    break;
                case "enable":
                    steppers[who].Enabled = true;
                    break;
                case "deactivate":
                    steppers[who].SceneObject.SetActive(false);
                    break;
                case "activate":
                    steppers[who].SceneObject.SetActive(true);
                    break;
                default:
                    Make(who);
                    break;
            }
        }

        // Setup changes get a whole frame to settle. Rules are attached only after it, so they
        // first fire in the next frame, the first one recorded.
        t.Frame();
        foreach (var (who, rule) in rules)
        {
            steppers[who].Rules.Add(rule);
        }

        // Drops the labels written while loading and during setup frames, so that the text holds
        // one frame only.
        journal.Clear();
        t.Frame();
        var second = string.Join(' ', journal);
        journal.Clear();
        t.Frame();
        Assert.Equal(expected, second + " / " + string.Join(' ', journal));
    }

    [Fact]
    public void ThousandsLeavingAndRejoiningKeepTheOrder()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        var all = new List<Stepper>();
        t.Runtime.SceneCatalog.Register(0, "s", () =>
        {
            for (var i = 0; i < 3000; i++)
            {
                var s = new SceneObject("o").AddComponent<Stepper>();
                s.Label = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
                s.Journal = journal;
                all.Add(s);
            }
        });
        t.Runtime.LoadSceneNow("s");
        t.Frame();
        // A third of the steppers is disabled here and another third destroyed below; those with i
        // % 3 == 2 stay in the list throughout.
        for (var i = 0; i < all.Count; i += 3)
        {
            all[i].Enabled = false;
        }

        for (var i = 1; i < all.Count; i += 3)
        {
            SceneObject.Destroy(all[i].SceneObject);
        }

        t.Frame();
        // Half of the disabled ones rejoin, from index 2997 down to 3, which makes 500. Going
        // backwards matters: a list that merely appended them would end up in reverse order.
        for (var i = all.Count - 3; i >= 0; i -= 6)
        {
            all[i].Enabled = true;
        }

        journal.Clear();
        t.Frame();
        // The 1000 untouched and 500 rejoined steppers, in index order, which is also creation
        // order.
        var expected = Enumerable.Range(0, all.Count)
            .Where(i => i % 3 == 2 || (i % 3 == 0 && (all.Count - 3 - i) % 6 == 0))
            .Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(expected, journal);
    }

    internal class Stepper : Behaviour
    {
        public string Label = "";
        public List<string> Journal = new();
        public List<Action> Rules = new();

        protected internal override void Update()
        {
            Journal.Add(Label);
            // The label is already written, so a stepper that destroys itself still counts for
            // this frame. Copying and clearing before the loop makes each rule fire once and lets
            // a rule touch the list safely.
            var rules = Rules.ToArray();
            Rules.Clear();
            foreach (var rule in rules)
            {
                rule();
            }
        }
    }

    /// <summary>
    /// Adds nothing to Stepper, but has to be a separate type because the execution order is set
    /// per type.
    /// </summary>
    internal sealed class EarlyStepper : Stepper
    {
    }

    internal sealed class LateStepper : Stepper
    {
    }
}
