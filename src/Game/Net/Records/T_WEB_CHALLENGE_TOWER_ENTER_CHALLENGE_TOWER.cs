namespace Game.Net.Records;

/// <summary>The reply of BHChallengeTower/EnterChallengeTower. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_CHALLENGE_TOWER_ENTER_CHALLENGE_TOWER
{
    public T_WEB_USER_CHALLENGE_TOWER? tbl_user_challenge_tower;
    public T_WEB_GOODS_DATA? goods_data;
}
