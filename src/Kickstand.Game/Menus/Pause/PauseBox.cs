using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The "Paused" box (the menu's child 0, with its Resume button) goes once the menu carries a ride's result
/// ("menutextia1": a finished level or race): there is nothing to resume, and the box would cover the result. The
/// pause and the crash sequence switch the box themselves; this only ever hides it.
/// </summary>
public sealed class PauseBox : Behaviour
{
    public SceneObject? box;
    public Text? result;

    protected override void LateUpdate()
    {
        if (box is null || result is null)
        {
            return;
        }

        if (box.ActiveSelf && result.Value.Length > 0)
        {
            box.SetActive(false);
        }
    }
}
