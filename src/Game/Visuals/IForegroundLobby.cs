using Engine.Scene;
using Engine.UI;
using Game.Startup;
using Game.UI;

namespace Game.Visuals;

/// <summary>What the foreground needs of the lobby: the counters icons fly to, the layer they fly in and the loader of scene changes.</summary>
public interface IForegroundLobby
{
    Label? txt_gold { get; }

    Label? txt_oracle { get; }

    Transform? tr_rewardLayer { get; }

    Loading? cLoading { get; }
}
