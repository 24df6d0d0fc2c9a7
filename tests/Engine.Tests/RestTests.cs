using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Hosting;
using Engine.Input;
using Engine.Net;
using Engine.Scene;
using Engine.Scheduling;
using Engine.Tweens;

namespace Engine.Tests;

/// <summary>Whether a world is at rest after a frame: only while nothing of its own would change the next one.</summary>
public sealed class RestTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _object = new("mover");

    public void Dispose() => _host.Dispose();

    private sealed class Waiter : Component
    {
        public static IEnumerator Wait(float seconds)
        {
            yield return new WaitForSeconds(seconds);
        }

        public void Ping()
        {
        }
    }

    public static TheoryData<string> Movers => new() { "tween", "routine", "delayed call", "queued work", "pointer", "key", "text", "wheel", "clip", "request" };

    [Theory]
    [MemberData(nameof(Movers))]
    public void A_world_rests_once_its_mover_is_done_and_not_before(string mover)
    {
        var script = new ScriptedInputSource();
        InputState.Of(_host.World).Source = script;
        var waiter = _object.AddComponent<Waiter>();
        _host.Step();
        Assert.True(_host.World.IsAtRest, "a new world with a component moves");

        switch (mover)
        {
            case "tween":
                _object.Transform.MoveXTo(3f, 0.5f);
                break;
            case "routine":
                waiter.StartRoutine(Waiter.Wait(0.5f));
                break;
            case "delayed call":
                waiter.Invoke(nameof(Waiter.Ping), 0.5f);
                break;
            case "queued work":
                _host.World.MainThread.Post(static () => { });
                Assert.False(_host.World.IsAtRest);
                break;
            case "pointer":
                script.Click(new Vector2(5, 5));
                break;
            case "key":
                script.Then(f => f.SetKey(Key.A, true)).Then(f => f.SetKey(Key.A, false));
                break;
            case "text":
                script.Then(f => f.Text.Append('x'));
                break;
            case "wheel":
                script.Then(f => f.Wheel = 1f);
                break;
            case "clip":
                var animator = _object.AddComponent<SpriteAnimator>();
                animator.Play(new SpriteClip("once", ["a", "b"], 4f, WrapMode.Once));
                break;
            case "request":
                HttpService.Of(_host.World).Get("http://127.0.0.1:9/", timeoutSeconds: 0.5f);
                break;
        }

        // Input is seen by the frame that reads it; queued work is seen at once and done by the next frame.
        // A request ends on the socket's own time, which a loaded machine stretches: give it seconds, not frames.
        int limit = mover == "request" ? 10_000 : 200;
        int moving = 0;
        while (true)
        {
            _host.Step(0.1f);
            if (_host.World.IsAtRest || moving == limit)
            {
                break;
            }

            moving++;
            if (mover == "request")
            {
                Thread.Sleep(1);
            }
        }

        Assert.InRange(moving, mover == "queued work" ? 0 : 1, limit - 1);
        _host.Step(0.1f);
        Assert.True(_host.World.IsAtRest);
    }
}
