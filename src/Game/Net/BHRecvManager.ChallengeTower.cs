/*
 * Holds the handlers for the challenge tower's read, enter, clear and rank-reward replies in
 * separate fields, so storing one for a clear leaves a waiting enter handler in place.
 */
using Game.Net.Records;

namespace Game.Net;

// Callback fields of the challenge tower commands.
public sealed partial class BHRecvManager
{
    public Action<T_WEB_CHALLENGE_TOWER_GET_USER_CHALLENGE_TOWER>? callback_challenge_tower_get_user_challenge_tower;
    public Action<T_WEB_CHALLENGE_TOWER_ENTER_CHALLENGE_TOWER>? callback_challenge_tower_enter_challenge_tower;
    public Action<T_WEB_CHALLENGE_TOWER_CLEAR_CHALLENGE_TOWER>? callback_challenge_tower_clear_challenge_tower;
    public Action<T_WEB_CHALLENGE_TOWER_RANK_REWARD_CHALLENGE_TOWER>? callback_challenge_tower_rank_reward_challenge_tower;
}
