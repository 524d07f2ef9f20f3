namespace Kickstand.Engine;

/// <summary>A behaviour of a UI object: it has a <see cref="RectTransform"/>, added on first use when the object lacks one.</summary>
public abstract class UiBehaviour : Behaviour
{
    private RectTransform? rectTransform;

    public RectTransform RectTransform
    {
        get
        {
            if (rectTransform is null || rectTransform.IsDestroyed)
            {
                rectTransform = SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
            }

            return rectTransform;
        }
    }

    /// <summary>The UI system of this object's runtime.</summary>
    protected UiSystem Ui => SceneObject.Runtime.Ui;
}
