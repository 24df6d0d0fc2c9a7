using Engine.Diagnostics;
using Engine.Scene;
using Engine.UI;

namespace Game.Data;

/// <summary>Binding helpers of screens built from templates: widgets found by child path, buttons bound to methods by name.</summary>
public sealed partial class GameData
{
    /// <summary>The server-error popup of the loaded play scene (lobby, then battle, then PVP); until those scenes exist, none.</summary>
    public static Func<Component?>? FindUIReboot
    {
        get => GameContext.Current.Get<RebootFinder>().find;
        set => GameContext.Current.Get<RebootFinder>().find = value;
    }

    private sealed class RebootFinder
    {
        public Func<Component?>? find;
    }

    public Transform? GetUI_Transform(Transform? parent, string path)
    {
        if (parent is null)
        {
            Log.Warning("GetUI_Transform: the parent is null");
            return null;
        }

        var found = string.IsNullOrEmpty(path) ? null : parent.Find(path);
        if (found is null)
        {
            Log.Warning(parent.SceneObject.Name + " " + path + " is null");
        }

        return found;
    }

    public void Set_Link(Transform? parent, string path, out SceneObject? obj)
    {
        var found = GetUI_Transform(parent, path);
        if (found is null)
        {
            WarnMissingLink(parent, path);
        }

        obj = found?.SceneObject;
    }

    public void Set_Link<T>(Transform? parent, string path, out T? component) where T : class
    {
        component = null;
        var found = GetUI_Transform(parent, path);
        if (found is null)
        {
            WarnMissingLink(parent, path);
            return;
        }

        component = found.SceneObject.GetComponent<T>();
        if (component is null)
        {
            Log.Warning(parent!.SceneObject.Name + " " + path + " " + typeof(T).Name + " is null");
        }
    }

    private static void WarnMissingLink(Transform? parent, string path) =>
        Log.Warning((parent?.SceneObject.Name ?? "parent") + " " + path + "  is null");

    public void Set_OnClickEvent(Component target, string path, string methodName)
    {
        if (GetUI_Transform(target.Transform, path)?.SceneObject.GetComponent<Button>() is { } button)
        {
            Set_OnClickEvent(target, button, methodName);
        }
    }

    /// <summary>Replaces the button's handlers with one that calls the named method of the target.</summary>
    public void Set_OnClickEvent(Component target, Button? button, string methodName) => button?.Clicked.Set(target, methodName);

    public void Set_OnClickEvent(Component target, string path, string methodName, object? argument, Type argumentType)
    {
        var found = GetUI_Transform(target.Transform, path);
        if (found is null)
        {
            return;
        }

        var button = found.SceneObject.GetComponent<Button>();
        if (button is null)
        {
            Log.Warning(target.Name + " " + path + " Button is null");
            return;
        }

        Set_OnClickEvent(target, button, methodName, argument, argumentType);
    }

    /// <summary>Replaces the button's handlers with one that calls the named method with one bound argument of the declared type.</summary>
    public void Set_OnClickEvent(Component target, Button? button, string methodName, object? argument, Type argumentType) =>
        button?.Clicked.Set(target, methodName, argument, argumentType);

    public string GetTxt(string key) => Game.UI.UIText.Get(key);

    public Component? GetUIReboot() => FindUIReboot?.Invoke();

    public float GetDurationJumpTween(float duration) => duration <= 0 ? 1f : duration;
}
