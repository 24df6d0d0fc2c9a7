/*
 * Runs a one-shot timer: SetObject arms it, Update adds up frame time until the delay is passed,
 * then activates the target and runs the callback, unless RevokeObject cancels first.
 */
using Engine.Scene;
using Engine.Timing;

namespace Game.Startup;

/// <summary>Shows a scene object after a delay and then runs one callback.</summary>
public sealed class DelayedObjectActiveMgr : Component
{
    public float delayTime;
    public float currTime;
    public SceneObject? targetObject;
    public Action? activeCallBack;
    public bool isOn;

    /// <summary>
    /// Hides the previously held target, not the new one, and drops the callback, so OnActive must
    /// come after this call.
    /// </summary>
    public DelayedObjectActiveMgr SetObject(SceneObject? targetObj, float delayTime)
    {
        targetObject?.SetActive(false);
        targetObject = targetObj;
        this.delayTime = delayTime;
        activeCallBack = null;
        currTime = 0;
        isOn = true;
        return this;
    }

    public void OnActive(Action? action) => activeCallBack = action;

    public void RevokeObject()
    {
        targetObject?.SetActive(false);
        currTime = 0;
        targetObject = null;
        activeCallBack = null;
        isOn = false;
    }

    protected override void Update()
    {
        if (!isOn)
        {
            return;
        }

        currTime += Time.DeltaTime;
        // The delay must be exceeded: with 0, the first update with a positive frame time fires.
        if (currTime <= delayTime)
        {
            return;
        }

        // The timer and callback are reset before the invoke, so a callback that calls SetObject
        // keeps its new wait.
        isOn = false;
        currTime = 0;
        targetObject?.SetActive(true);
        var callback = activeCallBack;
        activeCallBack = null;
        callback?.Invoke();
    }
}
