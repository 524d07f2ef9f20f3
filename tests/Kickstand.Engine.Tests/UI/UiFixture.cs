/*
 * Builds a runtime with a canvas for a UI test and turns pointer actions into input state followed
 * by a frame. Button listeners append to Journal in the order they fire, and Events joins that
 * record for comparison.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.UI;

/// <summary>A runtime with one canvas at the reference size and helpers that drive pointers a frame at a time.</summary>
internal sealed class UiFixture : IDisposable
{
    private readonly Runtime.Scope scope;

    public UiFixture()
    {
        Runtime = new Runtime();
        Runtime.Log.Sink = null;
        // The runtime is made current before the first SceneObject is built, since that
        // constructor is given no runtime. The frame at the end lets the canvas run once before a
        // test uses it.
        scope = Runtime.MakeCurrent();
        Canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        Runtime.Frame(1f / 60f);
    }

    public Runtime Runtime { get; }

    public Canvas Canvas { get; }

    public List<string> Journal { get; } = new();

    public InputState Input => Runtime.Input;

    /// <summary>A panel with an image, placed by its centre in canvas units (bottom-left origin).</summary>
    public Image Panel(string name, Vector2 centre, Vector2 size, Transform? parent = null)
    {
        var rt = RectTransform.Create(name, parent ?? Canvas.Transform, Vector2.Zero, size);
        // Setting the world position after creation keeps the centre in canvas units even under a
        // parent that lies elsewhere.
        rt.Transform.Position = new Vector3(centre, 0f);
        return rt.SceneObject.AddComponent<Image>();
    }

    public Button Button(string name, Vector2 centre, Vector2 size, Transform? parent = null)
    {
        var image = Panel(name, centre, size, parent);
        var button = image.SceneObject.AddComponent<Button>();
        button.OnPress.AddListener(() => Journal.Add(name + ".press"));
        button.OnRelease.AddListener(() => Journal.Add(name + ".release"));
        button.OnClick.AddListener(() => Journal.Add(name + ".click"));
        return button;
    }

    public void Down(Vector2 at, int id = 0)
    {
        Input.SetPointer(id, at, true);
        Frame();
    }

    /// <summary>
    /// Same calls as Down; it acts as a drag when the id is already pressed.
    /// </summary>
    public void MoveTo(Vector2 at, int id = 0)
    {
        Input.SetPointer(id, at, true);
        Frame();
    }

    public void Up(Vector2 at, int id = 0)
    {
        Input.SetPointer(id, at, false);
        Frame();
    }

    public void Tap(Vector2 at, int id = 0)
    {
        Down(at, id);
        Up(at, id);
    }

    public void Frame(int count = 1) => Runtime.Frames(count, 1f / 60f);

    public string Events() => string.Join(",", Journal);

    public void Dispose()
    {
        // Undoes the constructor in reverse: the scope ends before its runtime is disposed.
        scope.Dispose();
        Runtime.Dispose();
    }
}
