/*
 * Checks that ForgetGoneHandlers drops reply callbacks whose target is a destroyed component and
 * leaves the others alone. One callback holds a gone and a live screen together, and two more hold
 * lambdas, which must survive the sweep.
 */
using Engine.Scene;
using Game.Net;
using Game.Net.Records;

namespace Game.Tests.Net;

/// <summary>Reply callbacks set by screens whose scene is gone.</summary>
public sealed class GoneHandlerTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    private sealed class Screen : Component
    {
        public int Replies;

        public void OnList(T_WEB_SHOP_GET_EVENT_SHOP_LIST reply) => Replies++;
    }

    [Fact]
    public void Handlers_of_components_that_are_gone_are_let_go_and_live_ones_kept()
    {
        var recv = BHRecvManager.Instance;
        var gone = new SceneObject("left").AddComponent<Screen>();
        var live = new SceneObject("shown").AddComponent<Screen>();
        recv.callback_shop_get_event_shop_list = gone.OnList;
        // Joins both screens in one delegate, so the sweep must take out a single entry and not
        // clear the whole callback.
        recv.callback_shop_get_event_shop_list += live.OnList;
        recv.callback_error_there_is_no_user = _ => gone.Replies++;
        recv.callback_account_mygoods_refund = _ => { };
        var lambdas = recv.callback_account_mygoods_refund;

        SceneObject.Destroy(gone.SceneObject);
        _world.Host.Step();
        recv.ForgetGoneHandlers();
        // Only the live screen may count this reply, hence the expected (0, 1).
        recv.callback_shop_get_event_shop_list!(new T_WEB_SHOP_GET_EVENT_SHOP_LIST());
        Assert.Equal((0, 1), (gone.Replies, live.Replies));
        Assert.Same(lambdas, recv.callback_account_mygoods_refund); // a handler of no component is kept
        Assert.NotNull(recv.callback_error_there_is_no_user); // its target is a closure, not the component
        // With the gone handler as its only entry, the callback must become null, not an empty
        // delegate.
        recv.callback_shop_get_event_shop_list = gone.OnList;
        recv.ForgetGoneHandlers();
        Assert.Null(recv.callback_shop_get_event_shop_list);
    }
}
