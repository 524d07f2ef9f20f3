namespace Kickstand.Engine;

/// <summary>Reports a failing UI handler with the object and component that raised it.</summary>
internal static class UiEventLog
{
    public static void Failed(Component owner, string name, Exception e)
    {
        var objectName = owner.IsAttached ? owner.SceneObject.Name : "?";
        var line = $"{objectName} ({owner.GetType().Name}).{name} handler failed: {e}";
        if (owner.IsAttached)
        {
            owner.SceneObject.Runtime.Log.Write(LogLevel.Error, line);
        }
        else
        {
            Log.Error(line);
        }
    }
}
