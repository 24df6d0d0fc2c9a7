using System.Reflection;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scene;
using Engine.Scheduling;

namespace Engine.UI;

/// <summary>
/// One handler of a widget event: either a method of a target component by name, with an optional
/// bound argument of a declared type, or a plain callback. By-name handlers survive instantiation
/// of a template (the target is pointed at the copy) and are resolved once.
/// </summary>
public sealed class EventDelegate
{
    private MethodInfo? _method;
    private bool _resolved;

    public EventDelegate(Action callback)
    {
        Callback = callback ?? throw new ArgumentNullException(nameof(callback));
    }

    public EventDelegate(Component target, string methodName)
        : this(target, methodName, null, null)
    {
    }

    /// <param name="argumentType">The declared type of the method's one parameter; null for a method without parameters.</param>
    public EventDelegate(Component target, string methodName, object? argument, Type? argumentType)
    {
        Target = target ?? throw new ArgumentNullException(nameof(target));
        MethodName = methodName ?? throw new ArgumentNullException(nameof(methodName));
        Argument = argument;
        ArgumentType = argumentType;
    }

    public Action? Callback { get; }

    public Component? Target { get; private set; }

    public string? MethodName { get; }

    public object? Argument { get; }

    public Type? ArgumentType { get; }

    /// <summary>Calls the handler. A destroyed target is skipped; a missing method is logged once.</summary>
    public void Execute()
    {
        if (Callback is not null)
        {
            try
            {
                Callback();
            }
            catch (Exception ex)
            {
                Log.Error($"Widget event handler failed: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
            }

            return;
        }

        if (!Component.Exists(Target))
        {
            return;
        }

        var method = Resolve();
        if (method is null)
        {
            return;
        }

        try
        {
            Target!.SceneObject.World.ByNameCallWatch?.Invoke(Target, MethodName!);
            method.Invoke(Target, ArgumentType is null ? null : [Argument]);
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            World.LogFailure(Target!, "Widget event " + MethodName, ex.InnerException);
        }
    }

    internal bool Calls(Component target, string methodName) => Target == target && MethodName == methodName;

    internal EventDelegate Retarget(Func<object, object> remap)
    {
        if (Target is null)
        {
            return this;
        }

        var copy = (EventDelegate)MemberwiseClone();
        copy.Target = (Component)remap(Target);
        return copy;
    }

    private MethodInfo? Resolve()
    {
        if (_resolved)
        {
            return _method;
        }

        _resolved = true;
        foreach (var m in MethodResolver.FindMessageTargets(Target!.GetType(), MethodName!))
        {
            var parameters = m.GetParameters();
            if (ArgumentType is null ? parameters.Length == 0 : parameters.Length == 1 && parameters[0].ParameterType.IsAssignableFrom(ArgumentType))
            {
                _method = m;
                return m;
            }
        }

        string wanted = ArgumentType is null ? "()" : $"({ArgumentType.Name})";
        Log.Once(LogLevel.Warning, $"ui.delegate:{Target.GetType().FullName}.{MethodName}{wanted}", $"{Target} has no method {MethodName}{wanted} for a widget event; the handler does nothing.");
        return null;
    }
}
