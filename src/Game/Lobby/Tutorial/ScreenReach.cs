using System.Collections;
using System.Reflection;
using Engine.Scene;

namespace Game.Lobby.Tutorial;

/// <summary>
/// How a step action reaches a screen's control: by the names the screens give their fields and
/// public handlers, so an action presses exactly what the player would, and one whose screen, field
/// or handler is not there, or whose popup is not showing, presses nothing.
/// </summary>
public static class ScreenReach
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;

    /// <summary>The public field or property of this name, or null.</summary>
    public static object? Member(object? owner, string name)
    {
        if (owner is null)
        {
            return null;
        }

        var type = owner.GetType();
        if (type.GetField(name, Public) is { } field)
        {
            return field.GetValue(owner);
        }

        return type.GetProperty(name, Public) is { CanRead: true } property && property.GetIndexParameters().Length == 0 ? property.GetValue(owner) : null;
    }

    /// <summary>The entry at <paramref name="index"/> of a list or array, or null.</summary>
    public static object? Item(object? list, int index) =>
        list is IList items && index >= 0 && index < items.Count ? items[index] : null;

    /// <summary>Follows a chain of member names from <paramref name="owner"/>; null as soon as one is missing.</summary>
    public static object? Path(object? owner, params string[] names)
    {
        foreach (var name in names)
        {
            owner = Member(owner, name);
        }

        return owner;
    }

    /// <summary>A component of a screen that is showing: alive and active in its scene.</summary>
    public static bool IsShowing(object? target) => target is Component { IsAlive: true } c && c.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// Calls the public method of this name taking these arguments (numbers converted to the
    /// parameter's type, enums by number) on a showing component; false when nothing was pressed.
    /// </summary>
    public static bool Press(object? target, string method, params object?[] args) => TryCall(target, method, args, out _);

    /// <summary>As <see cref="Press"/>, answering the method's result.</summary>
    public static bool TryCall(object? target, string method, object?[] args, out object? result)
    {
        result = null;
        if (!IsShowing(target))
        {
            return false;
        }

        foreach (var m in target!.GetType().GetMethods(Public))
        {
            if (m.Name != method || m.IsGenericMethodDefinition || m.GetParameters() is not { } ps || ps.Length != args.Length
                || !TryConvert(ps, args, out var converted))
            {
                continue;
            }

            try
            {
                result = m.Invoke(target, converted);
            }
            catch (TargetInvocationException ex) when (ex.InnerException is not null)
            {
                Engine.Diagnostics.Log.Error($"{target} {method}: {ex.InnerException}");
            }

            return true;
        }

        return false;
    }

    /// <summary>Sets a public field or property to a callback, as its own delegate type; false when there is none to set.</summary>
    public static bool SetCallback(object? owner, string name, Action callback)
    {
        if (owner is null)
        {
            return false;
        }

        var type = owner.GetType();
        if (type.GetField(name, Public) is { } field && AsDelegate(field.FieldType, callback) is { } d)
        {
            field.SetValue(owner, d);
            return true;
        }

        if (type.GetProperty(name, Public) is { CanWrite: true } property && AsDelegate(property.PropertyType, callback) is { } pd)
        {
            property.SetValue(owner, pd);
            return true;
        }

        return false;
    }

    private static Delegate? AsDelegate(Type type, Action callback) =>
        type == typeof(Action) ? callback
        : typeof(Delegate).IsAssignableFrom(type) && type.GetMethod("Invoke") is { ReturnType: var r } invoke && r == typeof(void) && invoke.GetParameters().Length == 0
            ? Delegate.CreateDelegate(type, callback.Target, callback.Method)
            : null;

    private static bool TryConvert(ParameterInfo[] ps, object?[] args, out object?[] converted)
    {
        converted = new object?[args.Length];
        for (int i = 0; i < args.Length; i++)
        {
            var want = ps[i].ParameterType;
            var arg = args[i];
            if (arg is null)
            {
                if (want.IsValueType && Nullable.GetUnderlyingType(want) is null)
                {
                    return false;
                }

                converted[i] = null;
                continue;
            }

            if (want.IsInstanceOfType(arg))
            {
                converted[i] = arg;
                continue;
            }

            if (arg is IConvertible && (want.IsEnum || want.IsPrimitive))
            {
                try
                {
                    converted[i] = want.IsEnum ? Enum.ToObject(want, arg) : Convert.ChangeType(arg, want, System.Globalization.CultureInfo.InvariantCulture);
                    continue;
                }
                catch (Exception ex) when (ex is InvalidCastException or OverflowException or ArgumentException)
                {
                    return false;
                }
            }

            return false;
        }

        return true;
    }
}
